namespace CartridgeDuel.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, its vertex colours multiplied by <see cref="Color"/>.</summary>
public sealed class MeshRenderer : RenderComponent
{
    public Mesh? Mesh;
    public Color Color = Color.White;

    protected internal override void OnEnable() => Registry.MeshRenderers.Add(this);

    protected internal override void OnDisable() => Registry.MeshRenderers.Remove(this);
}
