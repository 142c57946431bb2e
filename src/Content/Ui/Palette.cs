/*
 * Holds the colours as fields set once, when the class is first used, and shared from then on;
 * UiKit takes its label outlines from Ink.
 */
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Ui;

/// <summary>The screens' colours: saturated, sunny, never grey on grey.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#49B6FF");
    public static readonly Color Grass = Color.FromHex("#6CD16B");
    public static readonly Color Play = Color.FromHex("#FFB627");
    public static readonly Color Fight = Color.FromHex("#FF4F5E");
    public static readonly Color Shop = Color.FromHex("#B46BFF");
    public static readonly Color Bag = Color.FromHex("#2EC4B6");
    public static readonly Color Take = Color.FromHex("#3DDC84");
    public static readonly Color Back = Color.FromHex("#4D7CFE");
    public static readonly Color Panel = Color.FromHex("#FFF6E0");
    /// <summary>
    /// Equal to Ink but a separate field, so changing one leaves the other; on this colour the Ink
    /// outline of a label cannot be seen.
    /// </summary>
    public static readonly Color PanelDark = Color.FromHex("#2B2D42");
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color White = Color.White;
    public static readonly Color Candy = Color.FromHex("#FF7AC6");
    /// <summary>
    /// Black at 55% alpha, below the 0.99 at which UiKit.Panel allows a shadow.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
}
