using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// A mini-game's opening prompt on the console's screen once the game runs: its line in the shipped font on a slim
/// dark band along the screen's top edge, the buttons to press beside the words, all on the mini-game's layer so
/// the mini-game's own camera draws them into the screen. The console showed the same prompt large through the
/// countdown (<see cref="TextPixels"/> gives that size); here it only reminds, so it keeps off the play. The band
/// is a world canvas whose units are quarter pixels of the 160 × 128 screen. The words come from the game's texts;
/// they and the icons beside them are laid out again for the shown language (<see cref="HintBand"/>).
/// </summary>
public static class MiniGameHint
{
    /// <summary>Canvas units per console pixel: the text is drawn finer than the screen, then filtered down into it.</summary>
    private const float UnitsPerPixel = 4f;

    /// <summary>
    /// The text's size in console pixels on the large countdown prompt: as large as fits 150 of the screen's 160
    /// pixels, at most 30. Six Chinese characters still get 25, more than a sixth of the screen's 128.
    /// </summary>
    private const float MaxTextPixels = 30f;
    private const float LinePixels = 150f;

    /// <summary>A sixth of the screen's 128 pixels: the large prompt of a longer line in another language shrinks to fit, never below it.</summary>
    public const float MinTextPixels = 128f / 6f;

    /// <summary>A Latin letter, digit or sign is about this share of a Chinese character's width.</summary>
    private const float NarrowShare = 0.55f;

    /// <summary>
    /// The slim band: 20 of the screen's 128 pixels (under the sixth, 21.3), its centre 10 pixels under the top
    /// edge; words at most 14 pixels tall; icons at their painted size (13 pixels or less), 12 apart, 4 pixels
    /// after the words.
    /// </summary>
    private const float SlimBandPixels = 20f;
    private const float SlimTextPixels = 14f;
    private const float SlimIconStep = 12f;
    private const float SlimGap = 4f;

    private static readonly Color s_band = new(0.1f, 0.1f, 0.18f, 0.72f);

    /// <summary>Builds the prompt named <paramref name="textKey"/> under <paramref name="hint"/>, an object on the mini-game's layer at the screen's centre.</summary>
    public static void Build(MiniGameTemplate template, SceneObject hint, string textKey, Sprite[] icons)
    {
        float pixelsPerUnit = PixelArt.PixelsPerUnit;
        float bandY = MiniGameTemplate.HalfHeight - (SlimBandPixels / 2f / pixelsPerUnit);
        SceneObject band = template.Add("HintText", new Vector2(0f, bandY), hint);
        band.Add(new Canvas
        {
            Space = CanvasSpace.World,
            WorldSize = new Vector2(2f * MiniGameTemplate.HalfWidth * pixelsPerUnit * UnitsPerPixel, SlimBandPixels * UnitsPerPixel),
            WorldUnitsPerPixel = 1f / (pixelsPerUnit * UnitsPerPixel),
            // The mini-game camera looks along +z at the screen's plane, so the canvas faces it from behind.
            ReadableFromFront = false,
        });
        OnLayer(UiKit.Panel(band.Transform, "Band", s_band, radius: 0f, shadow: false).Object, hint.Layer);

        TextLabel label = UiKit.Text(band.Transform, "Text", textKey, SlimTextPixels * UnitsPerPixel, Color.White, outline: 2f * UnitsPerPixel);
        label.Wrap = false;
        OnLayer(label.Object, hint.Layer);

        // The icons are pictures on the band's own canvas, so the band never covers them.
        var iconRects = new UiRect[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            SceneObject icon = template.World.CreateObject("HintIcon" + i, band.Transform);
            iconRects[i] = UiKit.Place(icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(icons[i].Height * UnitsPerPixel));
            icon.Add(new Picture { Sprite = icons[i], PreserveAspect = true, HitTarget = false });
            OnLayer(icon, hint.Layer);
        }

        band.Add(new HintBand { label = label, icons = iconRects });
        LayOut(label, iconRects, label.Text);
    }

    /// <summary>Words then icons, centred together on the band, the words as large as fit beside the icons.</summary>
    public static void LayOut(TextLabel label, UiRect[] icons, string text)
    {
        float iconsWidth = icons.Length * SlimIconStep;
        float textPixels = SlimPixels(text, icons.Length);
        float textWidth = Widths(text) * textPixels;
        float left = -(textWidth + (icons.Length > 0 ? SlimGap + iconsWidth : 0f)) / 2f;
        label.FontSize = textPixels * UnitsPerPixel;
        UiKit.Place(label.Object, new Vector2(0.5f, 0.5f), new Vector2((left + (textWidth / 2f)) * UnitsPerPixel, 0f), new Vector2((textWidth + SlimGap) * UnitsPerPixel, SlimBandPixels * UnitsPerPixel));
        float x = left + textWidth + SlimGap + (SlimIconStep / 2f);
        for (int i = 0; i < icons.Length; i++, x += SlimIconStep)
        {
            icons[i].Offset = new Vector2(x * UnitsPerPixel, 0f);
        }
    }

    /// <summary>The designed (Chinese) words of the prompt named <paramref name="textKey"/>: the large prompt's size is theirs.</summary>
    public static string DesignedText(TextCatalog texts, string textKey) => texts.Find(GameTexts.Chinese)?.Get(textKey) ?? textKey;

    /// <summary>The largest size at which <paramref name="text"/> fits the line of the large countdown prompt.</summary>
    public static float TextPixels(string text)
    {
        float widths = Widths(text);
        return widths > 0f ? MathF.Min(MaxTextPixels, LinePixels / widths) : MaxTextPixels;
    }

    /// <summary>The words' size on the slim band: as large as fits beside the icons, at most 14 pixels.</summary>
    public static float SlimPixels(string text, int iconCount)
    {
        float widths = Widths(text);
        float room = LinePixels - (iconCount > 0 ? SlimGap + (iconCount * SlimIconStep) : 0f);
        return widths > 0f ? MathF.Min(SlimTextPixels, room / widths) : SlimTextPixels;
    }

    private static float Widths(string text)
    {
        float widths = 0f;
        foreach (char c in text)
        {
            widths += c < 0x2E80 ? NarrowShare : 1f;
        }

        return widths;
    }

    private static void OnLayer(SceneObject obj, int layer) => obj.Layer = layer;
}
