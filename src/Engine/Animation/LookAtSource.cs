using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>One thing a look-at constraint may face; a weight of 0 (or a missing or inactive object) passes it over.</summary>
[PlainRecord]
public sealed class LookAtSource
{
    public Transform? Source;

    /// <summary>1 faces it fully; less turns only that fraction of the way each frame.</summary>
    public float Weight = 1f;
}
