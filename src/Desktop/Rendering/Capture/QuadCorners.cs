using System.Numerics;

namespace CartridgeDuel.Desktop.Rendering.Capture;

/// <summary>A textured quad's four corners in drawing order, each a world position and its texture coordinate.</summary>
internal readonly record struct QuadCorners(Vector3 P0, Vector2 Uv0, Vector3 P1, Vector2 Uv1, Vector3 P2, Vector2 Uv2, Vector3 P3, Vector2 Uv3);
