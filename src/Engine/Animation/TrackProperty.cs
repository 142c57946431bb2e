namespace CartridgeDuel.Engine.Animation;

/// <summary>What a clip track drives on the object at its path.</summary>
public enum TrackProperty
{
    LocalPosition,

    /// <summary>Keys are Euler angles in degrees, interpolated angle by angle (so 0 to 360 is a full turn).</summary>
    LocalRotation,
    LocalScale,

    /// <summary>The sprite renderer's sprite, held from each key to the next.</summary>
    Sprite,

    /// <summary>The colour of the sprite renderer, or else of the mesh renderer.</summary>
    Color,

    /// <summary>The object's active flag, held from each key to the next.</summary>
    Active,
}
