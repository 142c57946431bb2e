using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// The settings panel's sound rows: each switch shows whether its sound is on and flips it when pressed, and each
/// bar beside it shows the volume in percent and sets it when a finger moves it (down to 0, which is off); the
/// language row shows every text in the language pressed at once, and lights the shown one.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    [Required]
    public SettingManager settings = null!;
    public Button? effectsButton;
    public Button? musicButton;

    /// <summary>The switches' own labels, which say whether each sound is on.</summary>
    public TextLabel? effectsLabel;
    public TextLabel? musicLabel;
    public Slider? effectsSlider;
    public Slider? musicSlider;
    public TextLabel? effectsLevel;
    public TextLabel? musicLevel;

    /// <summary>The language row: the shown language's button lit, the other dimmed.</summary>
    public Button? chineseButton;
    public Button? englishButton;
    public Color onColor = Color.FromHex("#3DDC84");
    public Color offColor = Color.FromHex("#9AA0B4");

    private bool _refreshing;

    public void ToggleEffects()
    {
        settings.ToggleEffects();
        Refresh();
    }

    public void ToggleMusic()
    {
        settings.ToggleMusic();
        Refresh();
    }

    public void ChooseChinese() => ChooseLanguage(GameTexts.Chinese);

    public void ChooseEnglish() => ChooseLanguage(GameTexts.English);

    public void SetEffectsVolume(float value) => SetVolume(value, music: false);

    public void SetMusicVolume(float value) => SetVolume(value, music: true);

    protected override void OnEnable() => Refresh();

    private void ChooseLanguage(string language)
    {
        settings.ChooseLanguage(language);
        Refresh();
    }

    private void SetVolume(float value, bool music)
    {
        // Refresh moves the bars itself: that is not the player asking for a new level.
        if (_refreshing)
        {
            return;
        }

        // A drag moves the bar every frame, mostly within one percent: only a new level is written to the store.
        int volume = (int)MathF.Round(value * SettingManager.MaxVolume);
        if (music && volume != settings.MusicVolume)
        {
            settings.MusicVolume = volume;
        }
        else if (!music && volume != settings.EffectsVolume)
        {
            settings.EffectsVolume = volume;
        }

        Refresh();
    }

    private void Refresh()
    {
        _refreshing = true;
        try
        {
            Show(effectsButton, effectsLabel, effectsSlider, effectsLevel, "settings.effects_on", "settings.effects_off", settings.EffectsVolume);
            Show(musicButton, musicLabel, musicSlider, musicLevel, "settings.music_on", "settings.music_off", settings.MusicVolume);
        }
        finally
        {
            _refreshing = false;
        }

        Light(chineseButton, settings.Language == GameTexts.Chinese);
        Light(englishButton, settings.Language == GameTexts.English);
    }

    private void Light(Button? button, bool on)
    {
        if (button != null && button.Graphic is UiGraphic face)
        {
            face.Color = on ? onColor : offColor;
        }
    }

    private void Show(Button? button, TextLabel? label, Slider? slider, TextLabel? level, string onKey, string offKey, int volume)
    {
        bool on = volume > 0;
        if (slider != null)
        {
            slider.Value = volume / (float)SettingManager.MaxVolume;
            slider.FillColor = on ? onColor : offColor;
        }

        if (level != null)
        {
            level.Text = PercentText(volume);
        }

        if (button?.Graphic is UiGraphic face)
        {
            face.Color = on ? onColor : offColor;
        }

        if (label != null)
        {
            label.TextKey = on ? onKey : offKey;
        }
    }

    /// <summary>"0%" to "100%" without formatting a number at every change (a drag changes it every frame).</summary>
    private static string PercentText(int volume) => s_percents[Math.Clamp(volume, 0, SettingManager.MaxVolume)];

    private static readonly string[] s_percents = MakePercents();

    private static string[] MakePercents()
    {
        var texts = new string[SettingManager.MaxVolume + 1];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
