/*
 * Passes each press to SettingManager, then redraws both buttons from the stored values, so the
 * faces hold no state of their own. Enabling the panel redraws them too, which picks up changes
 * made while it was hidden.
 */
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The settings panel's two switches: each button shows whether its sound is on and flips it when pressed.</summary>
public sealed class SettingsPanel : Behaviour
{
    [Required]
    public SettingManager settings = null!;
    public Button? effectsButton;
    public Button? musicButton;
    public Color onColor = Color.FromHex("#3DDC84");
    public Color offColor = Color.FromHex("#9AA0B4");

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

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        Show(effectsButton, "音效", settings.EffectsOn);
        Show(musicButton, "音乐", settings.MusicOn);
    }

    private void Show(Button? button, string name, bool on)
    {
        if (button == null)
        {
            return;
        }

        // Only a UiGraphic face can be tinted; with another graphic the text alone tells the
        // state.
        if (button.Graphic is UiGraphic face)
        {
            face.Color = on ? onColor : offColor;
        }

        // The label is found by its child name, so renaming that child leaves its text unchanged.
        TextLabel? label = button.Object.Transform.Find("Label")?.Object.Get<TextLabel>();
        if (label != null)
        {
            label.Text = name + (on ? " 开" : " 关");
        }
    }
}
