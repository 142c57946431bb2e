using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// A drawn widget (picture, raw picture, text, bar) on an object with a <see cref="UiRect"/>. The host draws each
/// canvas's <see cref="Canvas.Graphics"/> in order with <see cref="DrawColor"/>, inside <see cref="UiRect.ScreenClip"/>.
/// </summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Catches the pointer: hits land on the top-most widget with this flag.</summary>
    public bool HitTarget = true;

    private UiRect? _rect;

    /// <summary>Set by a button on the same object to show its pressed or disabled look.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: the own colour times the button state's tint.</summary>
    public Color DrawColor => Color * StateTint;

    /// <summary>The rectangle this widget fills (the <see cref="UiRect"/> on its object).</summary>
    public UiRect? Rect => _rect != null ? _rect : _rect = Get<UiRect>();

    /// <summary>Whether hits may land on this widget as of the last layout.</summary>
    internal bool CatchesPointer => HitTarget && IsActiveAndEnabled;

    internal void LaidOut(UiRect rect) => _rect = rect;
}
