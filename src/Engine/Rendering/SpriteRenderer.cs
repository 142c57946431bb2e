namespace CartridgeDuel.Engine.Rendering;

/// <summary>Draws a sprite in the object's xy plane, seen by cameras whose culling mask has the object's layer.</summary>
public sealed class SpriteRenderer : RenderComponent
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Higher is drawn later (on top).</summary>
    public int SortingOrder;

    protected internal override void OnEnable() => Registry.SpriteRenderers.Add(this);

    protected internal override void OnDisable() => Registry.SpriteRenderers.Remove(this);
}
