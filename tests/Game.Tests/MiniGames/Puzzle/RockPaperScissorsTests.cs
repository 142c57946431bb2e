using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Gameplay.MiniGames;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Rock-paper-scissors on the real template: the reveal from the challenger's hand, the one answer a turn, the win rule.</summary>
public sealed class RockPaperScissorsTests
{
    private const int Game = 18;

    /// <summary>
    /// The player's hand has this tint while a turn waits for its answer; the held-arrow test uses
    /// its return to notice that a new turn has begun.
    /// </summary>
    private static readonly Color s_waiting = new(0.83f, 0.83f, 0.83f, 1f);

    /// <summary>Every answer against every revealed symbol: only the beater scores; a draw loses.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void Only_the_answer_that_beats_the_challenger_scores(int mine, int theirs, bool wins)
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        RockPaperScissors game = rig.Find<RockPaperScissors>();
        // Turns showing another symbol are spent on a draw, which never scores.
        for (int turn = 0; ; turn++)
        {
            // RunUntil gives false when the time runs out, so a reveal that never comes fails here
            // instead of looping forever.
            Assert.True(rig.World.RunUntil(() => game.CanPlay, 2.5f), "no reveal");
            if (game.ChallengerSymbol == theirs)
            {
                break;
            }

            // The turn count starts at 0, so up to 30 unwanted symbols are played away and the
            // next one fails the test.
            Assert.True(turn < 30, "the symbol never came up");
            // Answering with the challenger's own symbol closes this turn, so the next wait really
            // runs on to a fresh reveal.
            PuzzlePlayers.Arrow(rig, game.ChallengerSymbol).Invoke();
        }

        Assert.Equal(0, rig.PlayerScore);
        // With theirs = 2 the beater is (2 + 1) % 3 = 0, which is the one row for that symbol
        // expected to win.
        PuzzlePlayers.Arrow(rig, mine).Invoke();

        Assert.Equal(wins ? 1 : 0, rig.PlayerScore);
        Assert.Same(HandShapes.Symbols[mine], game.hand.Sprite);
        Assert.Same(HandShapes.Strokes[mine], game.handS.Sprite);
        Assert.Same(HandShapes.Symbols[theirs], game.handChall.Sprite);
    }

    [Fact]
    public void Answers_before_the_reveal_and_after_the_first_do_nothing()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        RockPaperScissors game = rig.Find<RockPaperScissors>();
        for (int symbol = 0; symbol < 3; symbol++)
        {
            PuzzlePlayers.Arrow(rig, symbol).Invoke();
        }

        Assert.False(game.icons.IsSelfActive);
        Assert.Same(HandShapes.Symbols[0], game.hand.Sprite);
        Assert.Equal(s_waiting, game.hand.Color);

        Assert.True(rig.World.RunUntil(() => game.CanPlay, 1.5f));
        Assert.True(game.icons.IsSelfActive);
        Assert.NotEqual(s_waiting, game.hand.Color);
        int beater = (game.ChallengerSymbol + 1) % 3;
        PuzzlePlayers.Arrow(rig, beater).Invoke();
        PuzzlePlayers.Arrow(rig, game.ChallengerSymbol).Invoke();
        PuzzlePlayers.Arrow(rig, (beater + 1) % 3).Invoke();

        // The choose colour goes with the choice: presses from here on count for nothing.
        Assert.Equal(1, rig.PlayerScore);
        Assert.Equal(s_waiting, game.hand.Color);
        Assert.False(game.icons.IsSelfActive);
        Assert.Same(HandShapes.Symbols[beater], game.hand.Sprite);
    }

    /// <summary>
    /// A held arrow repeats every frame; the gate takes it once, at the reveal, and the next turn comes 1 s after:
    /// held on paper, the player's hand shows paper until the new turn puts it back to rock.
    /// </summary>
    [Fact]
    public void A_held_arrow_answers_once_a_turn_at_the_reveal()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        RockPaperScissors game = rig.Find<RockPaperScissors>();
        int reveals = 0;
        int answers = 0;
        bool open = false;
        float answeredAt = 0f;
        float turnAt = 0f;
        for (float end = rig.World.Time.Time + 7f; rig.World.Time.Time < end;)
        {
            rig.World.Step(WorldRunning.DefaultDelta);
            reveals += !open && game.CanPlay ? 1 : 0;
            open = game.CanPlay;
            PuzzlePlayers.Arrow(rig, RockPaperScissors.PaperSymbol).Invoke();
            if (open && !game.CanPlay)
            {
                answers++;
                answeredAt = rig.World.Time.Time;
                open = false;
            }

            if (turnAt < answeredAt && game.hand.Sprite == HandShapes.Symbols[RockPaperScissors.RockSymbol])
            {
                turnAt = rig.World.Time.Time;
                Assert.InRange(turnAt - answeredAt, 0.99f, 1.05f);
            }
        }

        // Every turn of 1.9 s reveals once and takes exactly one answer: three or four in 7 s.
        Assert.InRange(reveals, 3, 4);
        Assert.Equal(reveals, answers);
    }

    [Fact]
    public void The_copy_s_challenger_hand_opens_the_copy_s_game_once_a_turn()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        RockPaperScissors game = rig.Find<RockPaperScissors>();
        ChallengerHand hand = rig.Find<ChallengerHand>();
        // The hand must point to the game found in the same rig; a reference left on the template
        // would open the wrong game.
        Assert.Same(game, hand.rockPaperScissors);
        Assert.Same(game.handChallS.Object, hand.Object);

        // Gathers every clip event that calls Go, over all states that have a clip. There must be
        // a single one, in a clip that doesn't loop, since a second event or a repeat could open
        // the gate again within a turn.
        AnimationGraph graph = hand.Object.Get<AnimationController>()!.Graph!;
        var goes = graph.States
            .Where(s => s.Clip is not null)
            .SelectMany(s => s.Clip!.Events.Select(e => (s.Clip, e.Operation)))
            .Where(x => x.Operation == nameof(ChallengerHand.Go))
            .ToList();
        Assert.Single(goes);
        Assert.False(goes[0].Clip!.Loop);
    }

    [Fact]
    public void A_win_knocks_the_challenger_s_hand_and_its_turn_comes_back()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        RockPaperScissors game = rig.Find<RockPaperScissors>();
        AnimationController challenger = game.handChallS.Object.Get<AnimationController>()!;
        Assert.True(rig.World.RunUntil(() => game.CanPlay, 1.5f));
        PuzzlePlayers.Hands(rig);
        rig.World.RunFrames(2);
        Assert.Equal("Hit", challenger.CurrentState);

        // The winning answer shut the gate, so this waits for the following turn's reveal, by
        // which time the hand must have left Hit for Shake.
        Assert.True(rig.World.RunUntil(() => game.CanPlay, 2.5f));
        Assert.Equal("Shake", challenger.CurrentState);
    }
}
