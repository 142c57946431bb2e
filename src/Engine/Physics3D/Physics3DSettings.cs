using System.Numerics;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>How a world's 3D physics behaves; the defaults suit a walking-scale town (world units are metres).</summary>
public sealed class Physics3DSettings
{
    /// <summary>Acceleration of bodies that use gravity, world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Side of a broad-phase grid cell, world units; a few times the size of a typical collider.</summary>
    public float CellSize { get; set; } = 4f;

    /// <summary>
    /// Longest move of a body between two overlap tests, world units. A body also never moves more than half its
    /// own thinnest size at once, so at 10 units/s it takes several tests per 0.02 s step and cannot skip a 0.3-unit wall.
    /// </summary>
    public float MaxStepDistance { get; set; } = 0.1f;

    /// <summary>Upper bound on the moves a body makes per step, whatever its speed.</summary>
    public int MaxSubsteps { get; set; } = 32;

    /// <summary>Distance within which resting shapes still count as touching, world units.</summary>
    public float ContactMargin { get; set; } = 0.01f;

    /// <summary>Push-out passes per move; more passes settle bodies wedged between several colliders.</summary>
    public int SolverPasses { get; set; } = 3;
}
