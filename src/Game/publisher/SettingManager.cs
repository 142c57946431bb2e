/*
 * Keeps the two sound switches as stored booleans, read from the data manager on each access, so a
 * change is seen at the next read. Both count as on until a value is stored. Opening and closing
 * the panel only toggles its object and logs.
 */
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The settings panel: sound effects and music switches, kept in the toolkit's settings store.</summary>
[ExecutionOrder(-10)]
public sealed class SettingManager : Behaviour
{
    private const string EffectsKey = "SOUNDFX";
    private const string MusicKey = "MUSIC";

    [Required]
    public QuarnDataManager data = null!;
    public SceneObject? panel;
    [Required]
    public SoundManager soundManager = null!;

    public bool EffectsOn
    {
        get => data.GetBool(EffectsKey, true);
        set => data.SetBool(EffectsKey, value);
    }

    public bool MusicOn
    {
        get => data.GetBool(MusicKey, true);
        set
        {
            data.SetBool(MusicKey, value);
            // The value is stored first because RefreshMusic reads MusicOn again to choose between
            // playing and stopping.
            soundManager?.RefreshMusic();
        }
    }

    public bool IsShown => panel != null && panel.IsSelfActive;

    public void Show()
    {
        if (panel != null)
        {
            panel.SetActive(true);
            World.Log.Info("[SETTINGS] panel shown");
        }
    }

    public void Close()
    {
        if (panel != null && panel.IsSelfActive)
        {
            panel.SetActive(false);
            World.Log.Info("[SETTINGS] panel closed");
        }
    }

    public void ToggleEffects() => EffectsOn = !EffectsOn;

    public void ToggleMusic() => MusicOn = !MusicOn;
}
