/*
 * Drives the runner by calling Sprint directly and stepping the world a sixtieth of a second at a
 * time, instead of pressing gamepad buttons. Each test builds its own rig and takes a wired runner
 * from AddDino, which has already run one frame. The order of tap and step matters from there: a
 * tap changes the pace at once, while the next step applies the running floor and the drain.
 * Stamina is held in the horizontal scale of the bar object, so SetStamina can put a runner at a
 * chosen level without running it down.
 */
using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

public sealed class DinoTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_first_sprint_sets_the_pace_to_a_twentieth_and_the_next_frame_lifts_it_to_the_running_floor()
    {
        using MiniGameRig rig = Fixture.Rig();
        Dino dino = AddDino(rig);
        dino.Sprint();
        Assert.Equal(0.05f, dino.Pace, 4);
        rig.World.Step(Frame);
        Assert.Equal(0.25f, dino.Pace, 4);

        // Left alone it coasts to a stand and never runs backwards.
        rig.World.RunSeconds(1f, Frame);
        // Compared without a tolerance: the pace has to land on zero itself, otherwise the
        // position check after another half second would show a creep.
        Assert.Equal(0f, dino.Pace);
        float x = Fixture.LocalX(dino);
        rig.World.RunSeconds(0.5f, Frame);
        Assert.Equal(x, Fixture.LocalX(dino));
    }

    [Fact]
    public void Five_sprints_each_within_a_fifth_of_a_second_give_a_pace_of_045_and_drain_the_bar_at_03_a_second()
    {
        using MiniGameRig rig = Fixture.Rig();
        Dino dino = AddDino(rig);
        float start = rig.World.Time.Time;
        // Nine frames are 0.15 s, so the next tap comes before the fifth of a second is up. The
        // first tap ends at the 0.25 floor and four more add 0.05 each, giving 0.45. Five rounds
        // take 0.75 s, which leaves the bar at 1 - 0.3 * 0.75 = 0.775.
        for (int i = 0; i < 5; i++)
        {
            dino.Sprint();
            rig.World.RunFrames(9, Frame);
        }

        Assert.Equal(0.45f, dino.Pace, 4);
        Assert.Equal(1f - (0.3f * (rig.World.Time.Time - start)), dino.Stamina, 2);
    }

    [Fact]
    public void Running_from_a_full_bar_exhausts_after_about_33_s_and_the_empty_bar_refills_in_2_s_to_a_standing_runner()
    {
        using MiniGameRig rig = Fixture.Rig();
        Dino dino = AddDino(rig);
        var stopFlag = dino.Get<AnimationController>()!;
        float start = rig.World.Time.Time;
        // A tap every six frames is one per 0.1 s, quick enough to keep him running. At 0.3 a
        // second a full bar lasts 1 / 0.3 = 3.33 s. The 300-frame cap (5 s) ends the loop if the
        // flag is never raised, and the time range below then fails.
        for (int frame = 0; !stopFlag.GetFlag("Stop") && frame < 300; frame++)
        {
            if (frame % 6 == 0)
            {
                dino.Sprint();
            }

            rig.World.Step(Frame);
        }

        Assert.InRange(rig.World.Time.Time - start, 3.2f, 3.5f);
        Assert.Equal("8bit_Incorrect", LastEffect(rig));
        Assert.Equal(0f, dino.Stamina);

        // Exhausted: frozen, and taps are ignored without a sound.
        float x = Fixture.LocalX(dino);
        // Counted after the exhaustion sound has been recorded, so a single extra call during the
        // frozen spell breaks the equality.
        int calls = rig.Game.Audio.Calls.Count;
        float exhausted = rig.World.Time.Time;
        while (stopFlag.GetFlag("Stop") && rig.World.Time.Time - exhausted < 3f)
        {
            dino.Sprint();
            rig.World.Step(Frame);
        }

        Assert.InRange(rig.World.Time.Time - exhausted, 1.95f, 2.1f);
        Assert.Equal(calls, rig.Game.Audio.Calls.Count);
        Assert.Equal(x, Fixture.LocalX(dino));
        Assert.Equal(0f, dino.Pace);
        Assert.Equal(1f, dino.Stamina);
        // The last tap fell while he was still frozen. Half a second without tapping shows that it
        // was not stored up to move him once the flag cleared.
        rig.World.RunSeconds(0.5f, Frame);
        Assert.Equal(x, Fixture.LocalX(dino));
    }

    public enum RaceState
    {
        Standing,
        Running,
        Exhausted,
    }

    [Theory]
    [InlineData(RaceState.Standing, 0.2f, true)]
    [InlineData(RaceState.Standing, 0.5f, false)]
    [InlineData(RaceState.Running, 0.3f, true)]
    [InlineData(RaceState.Running, 0.45f, false)]
    [InlineData(RaceState.Exhausted, 0.1f, true)]
    [InlineData(RaceState.Exhausted, 0.5f, false)]
    public void The_warning_shows_exactly_while_the_bar_is_below_035_in_every_state(RaceState state, float stamina, bool warned)
    {
        using MiniGameRig rig = Fixture.Rig();
        Dino dino = AddDino(rig);
        // Exhaustion is reached by really draining the bar: three frames at 0.3 a second use
        // 0.015, more than the 0.01 left.
        if (state == RaceState.Exhausted)
        {
            SetStamina(dino, 0.01f);
            dino.Sprint();
            rig.World.RunFrames(3, Frame);
            Assert.True(dino.Get<AnimationController>()!.GetFlag("Stop"));
        }

        if (state == RaceState.Running)
        {
            dino.Sprint();
        }

        // Set after the state is prepared, since getting there changes the bar too. The single
        // step that follows moves the level by less than 0.01, so the chosen values stay on their
        // side of 0.35.
        SetStamina(dino, stamina);
        rig.World.Step(Frame);
        Assert.Equal(warned, dino.danger!.IsSelfActive);
        Assert.Equal(warned, dino.fillBar!.Get<AnimationController>()!.GetFlag("Danger"));
    }

    [Fact]
    public void Crossing_the_line_scores_once_and_the_runner_then_stays_put_whatever_is_tapped()
    {
        using MiniGameRig rig = Fixture.Rig();
        Dino dino = AddDino(rig);
        AddLine(rig, dino, 0.3f);

        for (int frame = 0; frame < 600 && rig.PlayerScore == 0; frame++)
        {
            if (frame % 6 == 0)
            {
                dino.Sprint();
            }

            rig.World.Step(Frame);
        }

        Assert.Equal(1, rig.PlayerScore);
        Assert.Equal(0, dino.end);
        float x = Fixture.LocalX(dino);
        // Half the line's width plus half the runner's is 0.025 + 0.05, so beyond 0.375 the two
        // boxes no longer overlap. As x is read on the frame the score appears, the point has to
        // come once he is clear of the line, not at first touch.
        Assert.True(x > 0.3f + 0.025f + 0.05f);
        for (int frame = 0; frame < 300; frame++)
        {
            dino.Sprint();
            rig.World.Step(Frame);
        }

        Assert.Equal(x, Fixture.LocalX(dino));
        Assert.Equal(1, rig.PlayerScore);
    }

    private static void AddLine(MiniGameRig rig, Dino dino, float x)
    {
        SceneObject line = Fixture.Add(rig, "End", new Vector2(x, 0f));
        MiniGameTemplate.Box(line, new Vector2(0.05f, 0.6f), trigger: true);
        line.Add<End>().dino = dino;
    }

    /// <summary>
    /// Builds a runner at x = -0.5 with a full bar. The bar needs its own animation controller
    /// because the tests read the Danger flag from it, while the Stop flag is on the runner's. Bar
    /// and warning are assigned before the first step, so the runner's first frame already finds
    /// them.
    /// </summary>
    private static Dino AddDino(MiniGameRig rig)
    {
        SceneObject bar = Fixture.Add(rig, "Bar", new Vector2(-0.5f, 0.6f));
        bar.Add<AnimationController>();
        SceneObject danger = Fixture.Add(rig, "Danger", new Vector2(0f, 0.6f));
        SceneObject obj = Fixture.Add(rig, "Dino", new Vector2(-0.5f, 0f));
        MiniGameTemplate.Kinematic(obj);
        MiniGameTemplate.Box(obj, new Vector2(0.1f, 0.1f), trigger: false);
        obj.Add<AnimationController>();
        Dino dino = obj.Add<Dino>();
        dino.fillBar = bar;
        dino.danger = danger;
        rig.World.Step(Frame);
        return dino;
    }

    private static void SetStamina(Dino dino, float stamina) => dino.fillBar.Transform.LocalScale = new Vector3(stamina, 1f, 1f);

    private static string? LastEffect(MiniGameRig rig) => rig.Game.Audio.Calls.FindLast(c => c.Kind == AudioCallKind.Effect).Clip;
}
