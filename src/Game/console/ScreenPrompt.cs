using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>
/// The plugged game's prompt, large on the console's screen from the cartridge's click through the countdown,
/// while the game itself does not run yet; the game shows it again as a slim band along its top edge once it does.
/// </summary>
public sealed class ScreenPrompt : QuarnBehaviour
{
    [Required]
    public TextLabel text = null!;

    /// <summary>Slots for the prompt's buttons, in a row under the words, <see cref="iconStep"/> canvas units apart.</summary>
    public Picture[] icons = [];
    public float iconStep;

    /// <summary>Canvas units per console pixel, for the words' size.</summary>
    public float unitsPerPixel = 1f;

    public void Show(MiniGame? miniGame)
    {
        if (miniGame == null || miniGame.prompt.Length == 0)
        {
            Hide();
            return;
        }

        text.TextKey = miniGame.prompt;
        text.FontSize = miniGame.promptPixels * unitsPerPixel;
        int shown = Math.Min(miniGame.promptIcons.Length, icons.Length);
        for (int i = 0; i < icons.Length; i++)
        {
            Picture slot = icons[i];
            slot.Object.SetActive(i < shown);
            if (i < shown)
            {
                slot.Sprite = miniGame.promptIcons[i];
                UiRect rect = slot.Get<UiRect>()!;
                rect.Offset = new System.Numerics.Vector2((i - ((shown - 1) / 2f)) * iconStep, rect.Offset.Y);
            }
        }

        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
