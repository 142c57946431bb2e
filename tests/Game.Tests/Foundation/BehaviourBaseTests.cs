/*
 * Checks the helpers that gameplay behaviours inherit: delayed callbacks, the report of their own
 * destruction, screen scales and the on-screen keyboard. Each test puts a HubProbe on an object in
 * an empty World, calls one helper on it, and then moves time on by hand with Step, RunFrames or
 * RunSeconds. Nothing happens between those calls, so a check placed before a step shows what the
 * helper did immediately, and one placed after it shows what it left for later frames.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Game.Tests.Foundation;

public sealed class BehaviourBaseTests
{
    [Fact]
    public void A_callback_with_no_delay_runs_on_the_next_frame_and_only_once()
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        int runs = 0;

        probe.InvokeCallback(0f, () => runs++, false);

        // A zero delay still means later: the callback must not run inside InvokeCallback itself,
        // so callers can finish their own work first.
        Assert.Equal(0, runs);
        world.Step(WorldRunning.DefaultDelta);
        Assert.Equal(1, runs);
        // Ten more frames would expose a callback that stayed queued and ran again.
        world.RunFrames(10);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The delay is 0.5 seconds and the test runs one real second. At scale 0.25 only 0.25 game
    /// seconds pass, and at scale 0 none do, so the scaled callback is still waiting; the unscaled
    /// one ignores the scale and runs even while the game is frozen.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0.25f, false)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void A_callback_waits_its_delay_in_game_or_real_seconds(bool unscaled, float timeScale, bool ranAfterOneSecond)
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        world.Time.TimeScale = timeScale;
        bool ran = false;

        probe.InvokeCallback(0.5f, () => ran = true, unscaled);
        // At full speed 0.4 seconds is still short of 0.5, so this catches a callback that comes
        // early; the next 0.6 completes the second.
        world.RunSeconds(0.4f);
        Assert.False(ran);
        world.RunSeconds(0.6f);

        Assert.Equal(ranAfterOneSecond, ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pending_callback_is_dropped_when_its_object_goes_away(bool destroy)
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        int runs = 0;
        // Two callbacks are pending, one due in half a second and one on the next frame, so both
        // kinds of waiting are covered by the single count.
        probe.InvokeCallback(0.5f, () => runs++, false);
        probe.InvokeCallback(0f, () => runs++, false);

        if (destroy)
        {
            world.DestroyNow(probe.Object);
        }
        else
        {
            probe.Object.SetActive(false);
        }

        world.RunSeconds(1f);
        if (!destroy)
        {
            // Waking the object again tells dropped from merely paused: a paused callback would
            // resume here and raise the count.
            probe.Object.SetActive(true);
            world.RunSeconds(1f);
        }

        Assert.Equal(0, runs);
    }

    /// <summary>
    /// Both paths destroy the probe, but quitting must not count as a loss during play, so that
    /// code reacting to a destruction stays quiet while the world shuts down.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_a_destruction_during_play_reports_itself(bool quitting, int expected)
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        world.Step(WorldRunning.DefaultDelta);

        if (quitting)
        {
            world.Quit();
        }
        else
        {
            world.Destroy(probe.Object);
            // Destroy takes effect as the frame is processed, so a step is needed before the
            // result can be read.
            world.Step(WorldRunning.DefaultDelta);
        }

        Assert.True(probe.IsDestroyed);
        Assert.Equal(expected, probe.DestroyedDuringPlay);
    }

    /// <summary>
    /// The reference screen is 1248 by 2688. Width and height scale independently: turned on its
    /// side, the screen gives 2688 / 1248 = 2.15385 and 1248 / 2688 = 0.46429.
    /// </summary>
    [Theory]
    [InlineData(1248, 2688, 1f, 1f)]
    [InlineData(624, 1344, 0.5f, 0.5f)]
    [InlineData(2688, 1248, 2.1538463f, 0.4642857f)]
    public void Screen_scales_follow_the_current_screen_against_the_reference(int width, int height, float scaleW, float scaleH)
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        // A new world already has the reference width, and the scale is read again after the
        // change below, so a value cached at the first call would fail.
        Assert.Equal(1f, probe.ScreenScaleW());

        world.Screen.Width = width;
        world.Screen.Height = height;

        Assert.Equal(scaleW, probe.ScreenScaleW(), 5);
        Assert.Equal(scaleH, probe.ScreenScaleH(), 5);
    }

    [Theory]
    [InlineData(true, new[] { "Pseudo7" })]
    [InlineData(false, new string[0])]
    public void The_keyboard_hands_over_the_text_only_when_confirmed(bool confirm, string[] expected)
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        var typed = new List<string>();

        probe.OpenKeyboard(typed.Add, "Pseudo", KeyboardKind.Default, false, false, false, false, "name", 12);
        TextEntryHandle entry = TextEntry.Of(world).Current!;
        // Typing adds to the initial text, "Pseudo" plus "7", and the frames that follow show that
        // an open entry hands over nothing yet.
        entry.Type("7");
        world.RunFrames(3);
        Assert.Empty(typed);

        if (confirm)
        {
            entry.Confirm();
        }
        else
        {
            entry.Cancel();
        }

        // The outcome is picked up in a later frame, not inside Confirm or Cancel.
        world.RunFrames(3);
        Assert.Equal(expected, typed);
    }

    [Fact]
    public void A_refused_keyboard_calls_nothing()
    {
        using var world = new World();
        HubProbe probe = world.CreateObject("Probe").Add<HubProbe>();
        // Has to be set before OpenKeyboard, which is where the request is refused.
        TextEntry.Of(world).Available = false;
        int calls = 0;

        probe.OpenKeyboard(_ => calls++, "", KeyboardKind.Default, false, false, false, false, "", 0);
        world.RunFrames(3);

        Assert.Equal(0, calls);
    }
}
