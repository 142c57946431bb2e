/*
 * Checks the state machine of the game: what writing its state does to the screens, the map copy,
 * the saved level and the publisher's events. Start leads from None to Home, after which the tests
 * drive the game by assigning state or calling Win and Lose. Coming home replaces the map copy,
 * and the choice of template rests on mapLast, which a win clears and a loss keeps. ScreensShown
 * and MapCopies turn the scene into values that can be compared.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Core;

using States = CartridgeDuel.Gameplay.Core.Game.States;

public sealed class GameStateTests
{
    [Fact]
    public void The_first_frame_enters_home_with_only_the_home_screen_and_the_first_map()
    {
        using var game = new TestGame();
        Assert.Equal(States.None, game.Game.state);

        game.Start();

        Assert.Equal(States.Home, game.Game.state);
        // The flags come in the order of ScreensShown: home, play, win, lose.
        Assert.Equal([true, false, false, false], ScreensShown(game));
        Map map = game.Game.map!;
        Assert.Equal("Map0(Clone)", map.Object.Name);
        Assert.Same(game.Game.Transform, map.Transform.Parent);
        Assert.True(map.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void Writing_the_current_state_again_changes_nothing()
    {
        using var game = new TestGame().Start();
        Map map = game.Game.map!;
        int events = 0;
        game.Game.onStateChange.AddListener(_ => events++);

        game.Game.state = States.Home;
        // The frames give a wrongly started replacement time to destroy the old map, which the
        // checks below would then notice.
        game.World.RunFrames(2);

        Assert.Equal(0, events);
        Assert.Same(map, game.Game.map);
        Assert.False(map.IsDestroyed);
        Assert.Equal(1, MapCopies(game));
    }

    [Theory]
    [InlineData(States.Playing, new[] { false, true, false, false })]
    [InlineData(States.Lose, new[] { false, false, false, true })]
    [InlineData(States.Win, new[] { false, false, true, false })]
    public void Each_state_shows_its_own_screen(States state, bool[] shown)
    {
        using var game = new TestGame().Start();
        // Play is entered first because results follow from it. For the Playing case the second
        // write repeats the state and has no effect.
        game.Game.state = States.Playing;

        game.Game.state = state;

        Assert.Equal(shown, ScreensShown(game));
    }

    [Fact]
    public void Winning_clears_the_chosen_map_and_advances_the_level_once()
    {
        using var game = new TestGame().Start();
        game.Game.state = States.Playing;
        Assert.NotNull(game.Resources.mapLast);

        // The second Win and the direct write arrive when the state is already Win, so the level
        // goes from 1 to 2 and no further.
        game.Game.Win();
        game.Game.Win();
        game.Game.state = States.Win;

        Assert.Equal(States.Win, game.Game.state);
        Assert.Null(game.Resources.mapLast);
        Assert.Equal(2, game.Data.GetLevel());
    }

    [Theory]
    [InlineData(States.Home)]
    [InlineData(States.Win)]
    [InlineData(States.Lose)]
    public void Win_and_lose_do_nothing_outside_play(States from)
    {
        using var game = new TestGame().Start();
        if (from != States.Home)
        {
            game.Game.state = States.Playing;
            game.Game.state = from;
        }

        // Read after the starting state is reached, since entering Win has itself raised the
        // level.
        int level = game.Data.GetLevel();
        int events = 0;
        game.Game.onStateChange.AddListener(_ => events++);

        game.Game.Win();
        game.Game.Lose();

        Assert.Equal(from, game.Game.state);
        Assert.Equal(level, game.Data.GetLevel());
        Assert.Equal(0, events);
    }

    [Theory]
    [InlineData(States.Playing)]
    [InlineData(States.Lose)]
    public void Coming_home_without_a_win_puts_a_fresh_copy_of_the_same_map(States from)
    {
        using var game = new TestGame().Start();
        Map before = game.Game.map!;
        game.Game.state = States.Playing;
        game.Game.state = from;

        game.Game.state = States.Home;
        // The old copy is gone only after a step of the world, so the checks on it and on the
        // number of copies must wait for that.
        game.World.Step(WorldRunning.DefaultDelta);

        Map after = game.Game.map!;
        // The variable still holds a reference; the comparison is true because a destroyed
        // component counts as equal to null. NotSame then compares the references themselves.
        Assert.True(before == null);
        Assert.NotSame(before, after);
        Assert.Equal("Map0(Clone)", after.Object.Name);
        Assert.Equal(2, after.travelPoses.Count);
        Assert.Equal(1, MapCopies(game));
    }

    [Fact]
    public void Coming_home_after_a_win_puts_the_next_map()
    {
        using var game = new TestGame().Start();
        game.Game.state = States.Playing;
        // Winning clears mapLast and raises the level to 2, so coming home chooses afresh and gets
        // the second map.
        game.Game.Win();

        game.Game.state = States.Home;
        game.World.Step(WorldRunning.DefaultDelta);

        Assert.Equal("Map1(Clone)", game.Game.map!.Object.Name);
        Assert.Equal([true, false, false, false], ScreensShown(game));
    }

    [Fact]
    public void Listeners_see_the_new_state_before_the_screens_switch_and_the_publisher_hears()
    {
        using var game = new TestGame().Start();
        var seen = new List<string>();
        // Records the world as a listener finds it. At Playing the state is already new, but home
        // is still shown and the publisher's play is not open; at Lose the play screen and the
        // open play are still there. Code in a listener therefore can't rely on the new screen.
        game.Game.onStateChange.AddListener(s =>
            seen.Add($"{s} {game.Game.state} home:{game.MenuHome.Object.IsSelfActive} hud:{game.MenuGame.Object.IsSelfActive} play:{game.Quarn.IsPlayOpen}"));

        game.Game.state = States.Playing;
        game.Game.Lose();

        Assert.Equal(["Playing Playing home:True hud:False play:False", "Lose Lose home:False hud:True play:True"], seen);
    }

    [Fact]
    public void A_play_is_reported_from_entering_playing_to_its_result()
    {
        using var game = new TestGame().Start();
        var analytics = new RecordingAnalytics();
        game.World.AddService<IAnalyticsSink>(analytics);
        // Starting from level 2 shows that the events carry the saved level and not a fixed 1.
        game.Data.NextLevel();

        game.Game.state = States.Playing;
        game.Game.Win();
        game.Game.state = States.Home;
        game.Game.state = States.Playing;
        game.Game.Lose();

        Assert.Collection(
            analytics.Lines,
            l => Assert.Contains("\"event\":\"game_started\",\"level\":2}", l),
            l => Assert.Contains("\"event\":\"game_finished\",\"level\":2,\"complete\":true", l),
            l => Assert.Contains("\"event\":\"game_started\",\"level\":3}", l),
            l => Assert.Contains("\"event\":\"game_finished\",\"level\":3,\"complete\":false", l));
    }

    [Fact]
    public void The_choice_game_test_follows_the_players_group()
    {
        using var game = new TestGame();

        Assert.Equal(game.ABTesting.Group == 1, game.Game.AbChoiceGame());
    }

    private static bool[] ScreensShown(TestGame game) =>
        [game.MenuHome.Object.IsSelfActive, game.MenuGame.Object.IsSelfActive, game.MenuWin.Object.IsSelfActive, game.MenuLose.Object.IsSelfActive];

    /// <summary>
    /// Counts direct children of the game that carry a Map, so a copy left behind by a change of
    /// state shows up as a second one.
    /// </summary>
    private static int MapCopies(TestGame game)
    {
        int count = 0;
        for (int i = 0; i < game.Game.Transform.ChildCount; i++)
        {
            count += game.Game.Transform.GetChild(i).Object.Get<Map>() != null ? 1 : 0;
        }

        return count;
    }
}
