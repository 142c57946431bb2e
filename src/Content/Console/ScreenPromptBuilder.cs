using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Content.Console;

/// <summary>
/// The console screen's countdown prompt: a world canvas just in front of the screen's cover, laid out as the
/// games lay their prompt today (a dark band a little above the middle with the words, the buttons in a row under
/// it). Its units are quarter pixels of the 160 × 128 screen.
/// </summary>
public static class ScreenPromptBuilder
{
    private const float UnitsPerPixel = 4f;

    /// <summary>Console units per screen pixel: the 1.6-unit-wide screen over its 160 pixels.</summary>
    private const float ConsoleUnitsPerPixel = 0.01f;

    /// <summary>In front of the cover (console z -0.23), towards the eye, by a hundredth of a console unit.</summary>
    private const float Lift = 0.01f;

    /// <summary>Band centre and icon row, pixels from the screen's top: 64 - 12.8 and 64 + 13.6, as the games had them.</summary>
    private const float BandCentre = 51.2f;
    private const float BandPixels = 38f;
    private const float IconsCentre = 77.6f;

    /// <summary>Icons at 1.6 times their painted 13 pixels, 24 pixels apart.</summary>
    private const float IconPixels = 13f * 1.6f;
    private const float IconStepPixels = 24f;

    /// <summary>The most buttons a prompt shows.</summary>
    private const int IconSlots = 6;

    // Nearly opaque: the cover's own title under it would blur the words.
    private static readonly Color s_band = new(0.1f, 0.1f, 0.18f, 0.92f);

    public static ScreenPrompt Build(Transform console)
    {
        SceneObject obj = console.Object.World.CreateObject("ScreenPrompt", console);
        obj.Transform.LocalPosition = ConsoleRigBuilder.ScreenCentre - new Vector3(0f, 0f, Lift);
        var size = new Vector2(ConsoleScreen.Width * UnitsPerPixel, ConsoleScreen.Height * UnitsPerPixel);
        obj.Add(new Canvas
        {
            Space = CanvasSpace.World,
            WorldSize = size,
            WorldUnitsPerPixel = ConsoleUnitsPerPixel / UnitsPerPixel,

            // The eye looks at the console's face along the console's +z, so the canvas faces it from behind.
            ReadableFromFront = false,
        });
        Picture band = UiKit.Panel(obj.Transform, "Band", s_band, radius: 0f, shadow: false);
        UiKit.Place(band.Object, new Vector2(0.5f, BandCentre / ConsoleScreen.Height), Vector2.Zero, new Vector2(size.X, BandPixels * UnitsPerPixel));
        TextLabel text = UiKit.Label(band.Transform, "Text", "", MiniGameHint.TextPixels("") * UnitsPerPixel, Color.White, outline: 2f * UnitsPerPixel);

        // Sized for the designed Chinese words; longer words in another language shrink to the band, down to a sixth of the screen.
        text.MinFontSize = MiniGameHint.MinTextPixels * UnitsPerPixel;
        text.Wrap = false;
        var icons = new Picture[IconSlots];
        for (int i = 0; i < IconSlots; i++)
        {
            SceneObject icon = console.Object.World.CreateObject("Icon" + i, obj.Transform);
            UiKit.Place(icon, new Vector2(0.5f, IconsCentre / ConsoleScreen.Height), Vector2.Zero, new Vector2(IconPixels * UnitsPerPixel));
            icons[i] = icon.Add(new Picture { PreserveAspect = true, HitTarget = false });
        }

        ScreenPrompt prompt = obj.Add(new ScreenPrompt { text = text, icons = icons, iconStep = IconStepPixels * UnitsPerPixel, unitsPerPixel = UnitsPerPixel });
        obj.SetActive(false);
        return prompt;
    }
}
