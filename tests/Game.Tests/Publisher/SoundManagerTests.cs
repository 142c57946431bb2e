/*
 * Checks how sound requests become calls on a recording audio device. Tests call PlayEffect or
 * change the settings, then look at the device's call list, its prepared clips, or the names
 * raised by effectPlayed. Those that need the scene's music or prepared clips call Start first.
 * Time moves only when a test steps the world, so calls made without a step in between share one
 * moment.
 */
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Support;

namespace CartridgeDuel.Game.Tests.Publisher;

public sealed class SoundManagerTests
{
    [Fact]
    public void An_unknown_effect_plays_nothing_and_is_logged()
    {
        using var game = new TestGame();

        game.Sound.PlayEffect("x", 1f, "", 0.03f);

        Assert.Contains("[SOUNDMANAGER] EFFECT NOT FOUND x", game.Log.Lines);
        Assert.DoesNotContain(game.Audio.Calls, c => c.Kind == AudioCallKind.Effect);
    }

    [Fact]
    public void Every_effect_is_made_ready_as_the_scene_starts_and_the_music_is_left_to_stream()
    {
        using var game = new TestGame().Start();

        Assert.Contains("Candy", game.Audio.Prepared);
        Assert.Contains("8bit_Jump", game.Audio.Prepared);
        // Music is streamed, so it must stay out of the clips prepared in advance.
        Assert.DoesNotContain(game.Sound.musicName, game.Audio.Prepared);
        Assert.DoesNotContain(game.Audio.Calls, c => c.Kind == AudioCallKind.Effect);
    }

    [Fact]
    public void A_channel_retriggers_at_most_every_delta_while_channels_overlap()
    {
        using var game = new TestGame().Start();
        var played = new List<string>();
        game.Sound.effectPlayed.AddListener(played.Add);

        // The channel is the clip name plus the suffix, and effectPlayed reports that joined name.
        // The second call repeats the first at the same moment and is dropped, whatever its pitch;
        // Candy and the "left" channel have their own timers and play.
        game.Sound.PlayEffect("8bit_Jump", 1f, "", 0.03f);
        game.Sound.PlayEffect("8bit_Jump", 1f, 1.2f, "", 0.03f);
        game.Sound.PlayEffect("Candy", 1f, "", 0.03f);
        game.Sound.PlayEffect("8bit_Jump", 1f, "left", 0.03f);
        game.World.Step(0.02f);
        // Only 0.02 s after the first jump, less than the 0.03 s delta, so it is dropped. The call
        // after the next step comes at 0.04 s and plays.
        game.Sound.PlayEffect("8bit_Jump", 1f, "", 0.03f);
        game.World.Step(0.02f);
        game.Sound.PlayEffect("8bit_Jump", 0.5f, 0.8f, "", 0.03f);

        Assert.Equal(["8bit_Jump", "Candy", "8bit_Jumpleft", "8bit_Jump"], played);
        AudioCall last = game.Audio.Calls.FindLast(c => c.Kind == AudioCallKind.Effect);
        // The last call went through the overload with a pitch, so its volume and pitch must reach
        // the device unchanged.
        Assert.Equal(("8bit_Jump", 0.5f, 0.8f), (last.Clip, last.Volume, last.Pitch));
    }

    [Fact]
    public void The_retrigger_delta_counts_game_time()
    {
        using var game = new TestGame().Start();
        var played = new List<string>();
        game.Sound.effectPlayed.AddListener(played.Add);
        game.World.Time.TimeScale = 0f;

        game.Sound.PlayEffect("Candy", 1f, "", 0.03f);
        // Half a second of frames passes while the game clock stands still, so the second Candy is
        // still inside its delta.
        game.World.RunSeconds(0.5f);
        game.Sound.PlayEffect("Candy", 1f, "", 0.03f);

        Assert.Single(played);
    }

    [Fact]
    public void Effects_switched_off_in_the_settings_are_silent()
    {
        using var game = new TestGame().Start();
        var played = new List<string>();
        game.Sound.effectPlayed.AddListener(played.Add);

        game.Settings.ToggleEffects();
        game.Sound.PlayEffect("Candy", 1f, "", 0.03f);
        game.Sound.PlayEffect("8bit_Jump", 1f, 1.1f, "", 0.03f);
        Assert.Empty(played);

        game.Settings.ToggleEffects();
        // No time has passed since the silenced Candy, so a call made while effects are off must
        // not start the retrigger delta.
        game.Sound.PlayEffect("Candy", 1f, "", 0.03f);
        Assert.Equal(["Candy"], played);
    }

    [Fact]
    public void Music_follows_its_switch()
    {
        using var game = new TestGame().Start();
        Assert.Equal("Music_Town", game.Audio.Music?.Name);

        game.Settings.ToggleMusic();
        // Switching off must stop the music altogether, not play it at zero volume.
        Assert.Null(game.Audio.Music);

        game.Settings.ToggleMusic();
        Assert.Equal("Music_Town", game.Audio.Music?.Name);
    }

    [Fact]
    public void Effects_play_at_their_volume_times_the_effects_level()
    {
        using var game = new TestGame().Start();

        game.Settings.EffectsVolume = 60;
        game.Sound.PlayEffect("Candy", 0.5f, "", 0.03f);
        game.Settings.EffectsVolume = 0;
        game.Sound.PlayEffect("8bit_Jump", 1f, "", 0.03f);

        // Exactly one effect may reach the device: Candy at 0.5 × 60 / 100 = 0.3. The jump is
        // asked for at level 0 and must not be sent at all.
        AudioCall played = Assert.Single(game.Audio.Calls, c => c.Kind == AudioCallKind.Effect);
        Assert.Equal(("Candy", 0.3f), (played.Clip, played.Volume));
    }

    [Fact]
    public void A_new_music_level_changes_the_playing_music_without_starting_it_again()
    {
        using var game = new TestGame().Start();
        AudioCall started = Assert.Single(game.Audio.Calls, c => c.Kind == AudioCallKind.Music);
        Assert.Equal(0.45f, started.Volume);

        game.Settings.MusicVolume = 80;
        game.Settings.MusicVolume = 0;
        game.Settings.MusicVolume = 20;

        // Going from 45 to 80 only adjusts the volume of the playing track. Level 0 stops it, so
        // the later 20 has to start the music again, at 0.2.
        Assert.Equal(
            [(AudioCallKind.Music, 0.45f), (AudioCallKind.MusicVolume, 0.8f), (AudioCallKind.StopMusic, 1f), (AudioCallKind.Music, 0.2f)],
            game.Audio.Calls.Where(c => c.Kind is AudioCallKind.Music or AudioCallKind.MusicVolume or AudioCallKind.StopMusic).Select(c => (c.Kind, c.Volume)));
    }
}
