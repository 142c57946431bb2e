using System.Numerics;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Rendering.Capture;

/// <summary>
/// One raylib call of a captured frame with everything it was given. Wide on purpose: only a capture makes these,
/// once, and the replay reads them back without any lookup.
/// </summary>
internal struct DrawOp
{
    public DrawOpKind Kind;
    public int A;
    public int B;
    public int C;
    public int D;
    public int E;
    public int F;
    public float X;
    public float Y;
    public Vector2 Point;
    public Vector4 Value;
    public Color Color;
    public Color Color2;
    public Rectangle Source;
    public Rectangle Destination;
    public Matrix4x4 Matrix;
    public QuadCorners Quad;
    public Mesh Mesh;
    public Material Material;
    public Texture2D Texture;
    public RenderTexture2D Target;
    public Font Font;
    public Shader Shader;
    public Camera3D Camera;
    public byte[]? Pixels;
}
