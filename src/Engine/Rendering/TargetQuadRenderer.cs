using System.Numerics;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>
/// Shows what a camera drew into <see cref="Target"/> on a rectangle of <see cref="Size"/> (world units) in the
/// object's xy plane, facing -z, centred on the object: the console's screen showing the mini-game.
/// </summary>
public sealed class TargetQuadRenderer : RenderComponent
{
    public RenderTarget? Target;
    public Vector2 Size = Vector2.One;
    public Color Color = Color.White;

    protected internal override void OnEnable() => Registry.TargetQuads.Add(this);

    protected internal override void OnDisable() => Registry.TargetQuads.Remove(this);
}
