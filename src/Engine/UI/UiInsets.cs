namespace CartridgeDuel.Engine.UI;

/// <summary>Distances inward from the four edges of a rectangle, in canvas units.</summary>
public readonly record struct UiInsets(float Left, float Top, float Right, float Bottom)
{
    public static UiInsets All(float value) => new(value, value, value, value);
}
