/*
 * Builds a demo scene through the same HostServices a host fills in, presses Enter through a
 * FingerDriver, and looks for a sound effect in a recording audio output.
 */
using System.Numerics;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Desktop.Input;
using CartridgeDuel.Desktop.Tests.Fixtures.Demo;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;

namespace CartridgeDuel.Desktop.Tests.Boot;

/// <summary>The host's seam takes any content: a stand-in scene binds its keys and plays through the services it is handed.</summary>
public sealed class ContentSeamTests
{
    [Fact]
    public void A_stand_in_content_binds_its_key_and_plays_through_the_hosts_audio()
    {
        using var world = new World(new WorldOptions { ScreenWidth = 540, ScreenHeight = 1166 });
        var keys = new KeyBindings();
        var audio = new RecordingAudioOutput();
        var finger = new FingerDriver(world.Pointer);
        // The audio and key bindings handed over here are the very objects the test uses later, so
        // a key bound by the content is known to the finger. HoldKey does nothing because the test
        // drives the finger itself.
        new DemoContent().Build(world, new HostServices
        {
            DataDir = "unused",
            SettingsPath = "unused",
            AnalyticsPath = "unused",
            Ads = Desktop.Options.AdsMode.Off,
            Dev = false,
            Audio = audio,
            Keys = keys,
            HoldKey = (_, _) => { },
            Log = new Logger(),
        });
        world.RunFrames(2);

        finger.KeyDown(Key.Enter, keys);
        // A step between press and release gives the world a frame with the key down.
        Step(world, finger, keys);
        finger.KeyUp(Key.Enter);
        Step(world, finger, keys);

        // Looks for an effect among all calls, so other audio calls do not matter.
        Assert.Contains(audio.Calls, c => c.Kind == AudioCallKind.Effect);
    }

    private static void Step(World world, FingerDriver finger, KeyBindings keys)
    {
        finger.Update(1f / 60f, new Vector2(world.Screen.Width, world.Screen.Height), keys);
        world.Step(1f / 60f);
    }
}
