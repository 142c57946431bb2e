using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>World-wide 2D physics settings: gravity, solver tuning and which layer pairs collide.</summary>
public sealed class Physics2DSettings
{
    public const int LayerCount = 32;

    private readonly uint[] _layerMasks = CreateAllColliding();

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Sequential impulse passes per step; more make stacks stiffer.</summary>
    public int VelocityIterations { get; set; } = 15;

    /// <summary>Overlap in world units left uncorrected so that resting contacts stay touching.</summary>
    public float PenetrationSlop { get; set; } = 0.001f;

    /// <summary>Fraction of the remaining overlap pushed out per step.</summary>
    public float CorrectionFactor { get; set; } = 0.2f;

    /// <summary>Approach speed in world units per second below which contacts do not bounce.</summary>
    public float BounceThreshold { get; set; } = 0.5f;

    /// <summary>Largest correction speed in world units per second, so deep overlaps do not explode apart.</summary>
    public float MaxCorrectionSpeed { get; set; } = 4f;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> meet (collide and trigger).</summary>
    public bool LayersCollide(int a, int b) => (_layerMasks[a & 31] & (1u << (b & 31))) != 0;

    public void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            _layerMasks[a & 31] |= 1u << (b & 31);
            _layerMasks[b & 31] |= 1u << (a & 31);
        }
        else
        {
            _layerMasks[a & 31] &= ~(1u << (b & 31));
            _layerMasks[b & 31] &= ~(1u << (a & 31));
        }
    }

    private static uint[] CreateAllColliding()
    {
        var masks = new uint[LayerCount];
        Array.Fill(masks, uint.MaxValue);
        return masks;
    }
}
