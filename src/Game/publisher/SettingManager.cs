using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// The settings panel: sound effects and music, each a switch and a volume, kept in the toolkit's settings store.
/// A volume is 0 to 100 %: 0 is the switch off, and the switch on plays at the last level above 0, so the switches'
/// stored keys keep their meaning and a level survives switching off and on again.
/// The shown language is kept there too: at start it is the one asked for the run, else the stored choice, else
/// the system's, else Chinese.
/// </summary>
[ExecutionOrder(-10)]
public sealed class SettingManager : Behaviour
{
    private const string EffectsKey = "SOUNDFX";
    private const string MusicKey = "MUSIC";
    private const string EffectsLevelKey = "SOUNDFX_LEVEL";
    private const string MusicLevelKey = "MUSIC_LEVEL";
    private const string LanguageKey = "LANGUAGE";

    public const int MaxVolume = 100;

    [Required]
    public QuarnDataManager data = null!;
    public SceneObject? panel;
    [Required]
    public SoundManager soundManager = null!;

    /// <summary>Levels with nothing stored, in percent: the effects as made, the music under them at 45 %.</summary>
    public int defaultEffectsLevel = 100;
    public int defaultMusicLevel = 45;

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

    /// <summary>0 to <see cref="MaxVolume"/>: 0 while switched off, else the last level.</summary>
    public int EffectsVolume
    {
        get => EffectsOn ? Level(EffectsLevelKey, defaultEffectsLevel) : 0;
        set => SetVolume(EffectsKey, EffectsLevelKey, value);
    }

    /// <summary>0 to <see cref="MaxVolume"/>: 0 while switched off, else the last level.</summary>
    public int MusicVolume
    {
        get => MusicOn ? Level(MusicLevelKey, defaultMusicLevel) : 0;
        set
        {
            SetVolume(MusicKey, MusicLevelKey, value);
            soundManager?.RefreshMusic();
        }
    }

    /// <summary>The shown language's code ("zh", "en").</summary>
    public string Language => GameTexts.Of(World).Language;

    /// <summary>The language a player chose and stored, or none.</summary>
    public string? StoredLanguage => GameTexts.Known(data.GetString(LanguageKey, string.Empty));

    /// <summary>Shows every text in <paramref name="language"/> at once and keeps the choice; an unknown code changes nothing.</summary>
    public void ChooseLanguage(string language)
    {
        if (GameTexts.Known(language) == null || !GameTexts.Of(World).SetLanguage(language))
        {
            return;
        }

        data.SetString(LanguageKey, language);
        World.Log.Info("[SETTINGS] language " + language);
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

    protected override void OnCreate()
    {
        LanguageOptions? options = World.GetService<LanguageOptions>();
        string language = GameTexts.Known(options?.ForRun) ?? StoredLanguage ?? GameTexts.Known(options?.System) ?? GameTexts.Chinese;
        TextCatalog texts = GameTexts.Of(World);
        texts.SetLanguage(language);
        World.Log.Info("[SETTINGS] texts in " + texts.Language);
    }

    public void ToggleEffects() => EffectsOn = !EffectsOn;

    public void ToggleMusic() => MusicOn = !MusicOn;

    /// <summary>A stored level out of range (an edited or older file) falls back to the default.</summary>
    private int Level(string key, int defaultLevel)
    {
        int level = data.GetInt(key, defaultLevel);
        return level is > 0 and <= MaxVolume ? level : Math.Clamp(defaultLevel, 1, MaxVolume);
    }

    private void SetVolume(string switchKey, string levelKey, int volume)
    {
        int clamped = Math.Clamp(volume, 0, MaxVolume);
        using IDisposable batch = data.BeginBatch();
        if (clamped > 0)
        {
            data.SetInt(levelKey, clamped);
        }

        data.SetBool(switchKey, clamped > 0);
    }
}
