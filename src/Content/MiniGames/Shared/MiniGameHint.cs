using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// A mini-game's opening prompt on the console's screen: its line in the shipped font on a dark band across the
/// screen, with the buttons to press under it, all on the mini-game's layer so the mini-game's own camera draws
/// them into the screen. The band is a world canvas whose units are quarter pixels of the 160 × 128 screen.
/// </summary>
public static class MiniGameHint
{
    /// <summary>Canvas units per console pixel: the text is drawn finer than the screen, then filtered down into it.</summary>
    private const float UnitsPerPixel = 4f;

    /// <summary>The band's height in console pixels.</summary>
    private const float BandPixels = 38f;

    /// <summary>
    /// The text's size in console pixels: as large as fits 150 of the screen's 160 pixels, at most 30. Six Chinese
    /// characters still get 25, more than a sixth of the screen's 128.
    /// </summary>
    private const float MaxTextPixels = 30f;
    private const float LinePixels = 150f;

    /// <summary>A Latin letter, digit or sign is about this share of a Chinese character's width.</summary>
    private const float NarrowShare = 0.55f;

    /// <summary>Centre of the band, and of the icon row under it, in world units from the screen's centre.</summary>
    private const float BandY = 0.16f;
    private const float IconsY = -0.17f;

    /// <summary>Icons are drawn at this multiple of their painted size, a step of this many world units apart.</summary>
    private const float IconScale = 1.6f;
    private const float IconStep = 0.3f;

    private static readonly Color s_band = new(0.1f, 0.1f, 0.18f, 0.72f);

    /// <summary>Builds the prompt under <paramref name="hint"/>, an object on the mini-game's layer at the screen's centre.</summary>
    public static void Build(MiniGameTemplate template, SceneObject hint, string text, Sprite[] icons)
    {
        float screenPixelsPerUnit = PixelArt.PixelsPerUnit;
        SceneObject band = template.Add("HintText", new Vector2(0f, BandY), hint);
        band.Add(new Canvas
        {
            Space = CanvasSpace.World,
            WorldSize = new Vector2(2f * MiniGameTemplate.HalfWidth * screenPixelsPerUnit * UnitsPerPixel, BandPixels * UnitsPerPixel),
            WorldUnitsPerPixel = 1f / (screenPixelsPerUnit * UnitsPerPixel),
            // The mini-game camera looks along +z at the screen's plane, so the canvas faces it from behind.
            ReadableFromFront = false,
        });
        OnLayer(UiKit.Panel(band.Transform, "Band", s_band, radius: 0f, shadow: false).Object, hint.Layer);
        TextLabel label = UiKit.Label(band.Transform, "Text", text, TextPixels(text) * UnitsPerPixel, Color.White, outline: 2f * UnitsPerPixel);
        OnLayer(label.Object, hint.Layer);

        float x = -IconStep * (icons.Length - 1) / 2f;
        for (int i = 0; i < icons.Length; i++, x += IconStep)
        {
            SceneObject icon = template.AddSprite("HintIcon" + i, icons[i], new Vector2(x, IconsY), 20, hint);
            icon.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
        }
    }

    /// <summary>The largest size at which <paramref name="text"/> fits the line.</summary>
    public static float TextPixels(string text)
    {
        float widths = 0f;
        foreach (char c in text)
        {
            widths += c < 0x2E80 ? NarrowShare : 1f;
        }

        return widths > 0f ? MathF.Min(MaxTextPixels, LinePixels / widths) : MaxTextPixels;
    }

    private static void OnLayer(SceneObject obj, int layer) => obj.Layer = layer;
}
