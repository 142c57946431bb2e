namespace CartridgeDuel.Engine.Physics2D;

public enum BodyKind2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity, by move requests or by its transform; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself; follows its transform like a bodiless collider.</summary>
    Static,
}
