/*
 * Drives the settings panel by pointer and compares the SettingManager's values with the texts on
 * screen. One session runs through the whole test, so each stage starts from the level and switch
 * the previous one left. A frame is stepped after each pointer event, so that the panel handles it
 * before anything is read.
 */
using System.Numerics;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Publisher;

/// <summary>The real settings panel played with a finger: its bars set the volumes and its switches follow them.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void The_music_bar_sets_the_level_where_it_is_touched_and_the_switch_turns_it_off_and_back()
    {
        using var player = new TouchPlayer(seed: 5);
        SettingManager settings = player.World.Scene.FindComponent<SettingManager>()!;
        settings.Show();
        player.Step();
        SettingsPanel panel = settings.panel!.Get<SettingsPanel>()!;
        // Screen coordinates, the same space the pointer events below are given in.
        UiBounds bar = panel.musicSlider!.Rect!.ScreenBounds;

        Assert.Equal(("45%", "音乐 开"), Shown(panel));

        // A quarter along the bar, then dragged on to the far end.
        var quarter = new Vector2(bar.X + (bar.Width / 4f), bar.Center.Y);
        player.World.Pointer.Down(quarter);
        player.Step();
        Assert.Equal((25, "25%"), (settings.MusicVolume, Shown(panel).Level));
        // A full bar width on from the quarter mark ends a quarter past the bar's end, so the
        // level has to be held at 100.
        player.World.Pointer.Move(quarter + new Vector2(bar.Width, 0f));
        player.Step();
        player.World.Pointer.Up(quarter + new Vector2(bar.Width, 0f));
        player.Step();
        Assert.Equal((100, "100%"), (settings.MusicVolume, Shown(panel).Level));

        player.Tap(panel.musicButton);
        Assert.Equal((0, false, ("0%", "音乐 关")), (settings.MusicVolume, settings.MusicOn, Shown(panel)));
        player.Tap(panel.musicButton);
        // The switch brings back the last level above zero, here 100 and not the default 45.
        Assert.Equal((100, ("100%", "音乐 开")), (settings.MusicVolume, Shown(panel)));

        // Dragged down past the start is the switch off.
        player.World.Pointer.Down(quarter);
        player.Step();
        player.World.Pointer.Move(new Vector2(bar.X - 20f, bar.Center.Y));
        player.Step();
        player.World.Pointer.Up(new Vector2(bar.X - 20f, bar.Center.Y));
        player.Step();
        Assert.Equal((false, "音乐 关"), (settings.MusicOn, Shown(panel).Switch));
        // The effects volume was not touched, so moving the music bar must not have changed it.
        Assert.Equal(100, settings.EffectsVolume);
    }

    /// <summary>
    /// Reads the level text and the caption of the switch, which sits in the button's child named
    /// "Label".
    /// </summary>
    private static (string Level, string Switch) Shown(SettingsPanel panel) =>
        (panel.musicLevel!.Text, panel.musicButton!.Object.Transform.Find("Label")!.Object.Get<TextLabel>()!.Text);
}
