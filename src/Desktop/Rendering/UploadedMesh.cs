namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU with what its colours allow: <paramref name="OneColourFaces"/> when every triangle has one colour at
/// all three corners (drawn without interpolating it), <paramref name="Opaque"/> when every corner's alpha is full
/// (drawn without blending under an opaque tint).
/// </summary>
internal readonly record struct UploadedMesh(Raylib_cs.Mesh Mesh, bool OneColourFaces, bool Opaque);
