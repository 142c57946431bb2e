/*
 * Drives the monster game through the rig's arrow and strike events, then reads back its
 * selection, score, sprites and animation state. Each test starts a game of its own, and those
 * that strike first steer the selection from ValueToKill, so the outcome doesn't depend on which
 * monster came up. Score and CanKill are read straight after a press, while animation states are
 * read only once a few frames have run. The timing checks build on the world time already spent
 * above them, so their order matters.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The choice game on the real template: the two options, right and wrong strikes, the next monster.</summary>
public sealed class MonsterGameTests
{
    private const int Game = 19;

    /// <summary>Presses of ← (option 1) and → (option 2) in order: the selection, where the marker stands, and the buttons' looks.</summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("L", 1)]
    [InlineData("LL", 1)]
    [InlineData("R", 2)]
    [InlineData("RR", 2)]
    [InlineData("RL", 1)]
    [InlineData("RLR", 2)]
    public void The_arrows_select_an_option_and_a_second_press_changes_nothing(string presses, int selected)
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        MonsterGame game = rig.Find<MonsterGame>();
        foreach (char press in presses)
        {
            (press == 'L' ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
        }

        // The expected marker place comes from the test's own number, not from game.Selection, so
        // a marker that disagrees with the selection is caught.
        SceneObject place = selected == 1 ? game.selectPos1 : game.selectPos2;
        Assert.Equal(selected, game.Selection);
        Assert.Equal(place.Transform.Position, game.select.Transform.Position);
        Assert.Same(selected == 1 ? MonsterArt.FireOn : MonsterArt.FireOff, game.b1.Sprite);
        Assert.Same(selected == 1 ? MonsterArt.WaterOff : MonsterArt.WaterOn, game.b2.Sprite);
    }

    [Fact]
    public void A_right_strike_kills_and_another_one_0_2_s_later_only_fails()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        MonsterGame game = rig.Find<MonsterGame>();
        AnimationController fighter = game.monsterPlayer;
        Select(rig, game.ValueToKill);
        rig.MiniGame.One.Invoke();

        Assert.Equal(1, rig.PlayerScore);
        Assert.False(game.CanKill);
        Assert.False(game.monsterEnemy.Get<SpriteRenderer>()!.Enabled);
        Assert.Equal(0f, game.answer.Color.A);
        // The strike sets the score and hides the monster within the press itself, but the
        // fighter's state is read only after frames have let the controller change state.
        rig.World.RunFrames(2);
        Assert.Equal("Strike", fighter.CurrentState);

        rig.World.RunSeconds(0.2f);
        // The next monster takes about half a second, so at 0.2 s nothing stands to be struck. The
        // selection is still the one that just killed, which shows that the closed CanKill, not a
        // wrong option, makes this strike fail.
        rig.MiniGame.One.Invoke();
        rig.World.RunFrames(2);
        Assert.Equal(1, rig.PlayerScore);
        Assert.Equal("Fail", fighter.CurrentState);
    }

    [Fact]
    public void A_wrong_strike_only_fails_and_the_monster_stays()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        MonsterGame game = rig.Find<MonsterGame>();
        // The options are 1 and 2, so subtracting the right one from 3 gives the other: 3 - 1 = 2
        // and 3 - 2 = 1.
        Select(rig, 3 - game.ValueToKill);
        // Read before the strike, so the later comparison shows that a failed strike doesn't draw
        // a new monster.
        int value = game.ValueToKill;
        rig.MiniGame.One.Invoke();
        rig.World.RunFrames(2);

        Assert.Equal(0, rig.PlayerScore);
        Assert.True(game.CanKill);
        Assert.Equal(value, game.ValueToKill);
        Assert.True(game.monsterEnemy.Get<SpriteRenderer>()!.Enabled);
        Assert.Equal("Fail", game.monsterPlayer.CurrentState);
    }

    [Fact]
    public void The_next_monster_grows_in_half_a_second_after_a_kill_with_a_hint_to_match()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        MonsterGame game = rig.Find<MonsterGame>();
        SpriteRenderer monster = game.monsterEnemy.Get<SpriteRenderer>()!;
        Select(rig, game.ValueToKill);
        rig.MiniGame.One.Invoke();

        // The two runs bracket the half second: nothing stands at 0.45 s, and a monster stands at
        // 0.55 s.
        rig.World.RunSeconds(0.45f);
        Assert.False(monster.Enabled);
        Assert.False(game.CanKill);
        rig.World.RunSeconds(0.1f);
        Assert.True(monster.Enabled);
        Assert.True(game.CanKill);
        Assert.Equal(Color.White, game.answer.Color);
        Assert.Same(game.ValueToKill == 1 ? game.answer1 : game.answer2, game.answer.Sprite);
        Assert.Contains(monster.Sprite, game.spriteMonsters);
        // At 0.55 s the monster has only begun to grow, so its scale is still below 1; the next
        // 0.2 s must bring it to full size.
        Assert.True(game.monsterEnemy.Transform.LocalScale.X < 1f);

        rig.World.RunSeconds(0.2f);
        Assert.Equal(1f, game.monsterEnemy.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_hint_pulses_for_the_whole_game()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        Transform hint = rig.Find<MonsterGame>().answer.Transform;
        float largest = 1f;
        // Starts above any scale the hint should reach, so the first late frame replaces it.
        float smallestLate = 2f;
        for (int frame = 0; frame < 300; frame++)
        {
            rig.World.RunFrames(1);
            largest = MathF.Max(largest, hint.LocalScale.X);
            // Only frames 241 to 299 count here. A hint that stopped pulsing while enlarged would
            // keep this minimum high, whereas a running pulse comes back near 1 within that last
            // second.
            smallestLate = frame > 240 ? MathF.Min(smallestLate, hint.LocalScale.X) : smallestLate;
        }

        Assert.InRange(largest, 1.02f, 1.026f);
        Assert.True(smallestLate < 1.01f, "the pulse stopped");
    }

    private static void Select(MiniGameRig rig, int option) =>
        (option == 1 ? rig.MiniGame.LeftArrow : rig.MiniGame.RightArrow).Invoke();
}
