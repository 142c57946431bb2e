using System.Numerics;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// Keeps the eye off the town's walls: when a wall is nearer than <see cref="keep"/> ahead of the view (its middle or
/// either edge), the avatar stops going that way and eases back, so the view never ends inside a wall or flat
/// against one, walking or turning. Walkers are not walls (they keep out of the eye's way themselves). Rides on the
/// avatar beside its body; each physics step casts three rays and allocates nothing.
/// </summary>
public sealed class WallKeep : QuarnBehaviour
{
    /// <summary>World units kept between the eye and a wall ahead: about the arm's length where the console is held and then some.</summary>
    public float keep = 1.1f;

    /// <summary>Seconds to ease back out of the kept space.</summary>
    public float easeSeconds = 0.15f;

    /// <summary>Half the portrait view's width, degrees (65° tall at an aspect of 0.46 is about 33° wide).</summary>
    private const float EdgeDegrees = 16f;

    // The turns from the view's middle to its edges, the same every step.
    private static readonly Quaternion s_turnToEdge = Quaternion.CreateFromAxisAngle(Vector3.UnitY, EdgeDegrees * MathF.PI / 180f);
    private static readonly Quaternion s_turnToOtherEdge = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -EdgeDegrees * MathF.PI / 180f);

    private Body3D? _body;
    private Physics3DWorld? _physics;

    /// <summary>The distance to the nearest wall ahead at the last physics step, or infinity.</summary>
    public float WallAhead { get; private set; } = float.PositiveInfinity;

    protected override void OnCreate()
    {
        base.OnCreate();
        _body = Get<Body3D>();
        _physics = Physics3DWorld.Install(World);
    }

    protected override void OnFixedStep()
    {
        if (_body == null || _physics == null || cam == null || cam.quarnCamera == null)
        {
            return;
        }

        Vector3 eye = cam.quarnCamera.Transform.Position;
        Vector3 ahead = cam.quarnCamera.Transform.Forward with { Y = 0f };
        if (ahead.LengthSquared() < 1e-6f)
        {
            return;
        }

        ahead = Vector3.Normalize(ahead);
        float nearest = float.PositiveInfinity;
        Vector3 away = Vector3.Zero;
        Nearer(eye, ahead, ref nearest, ref away);
        Nearer(eye, Vector3.Transform(ahead, s_turnToEdge), ref nearest, ref away);
        Nearer(eye, Vector3.Transform(ahead, s_turnToOtherEdge), ref nearest, ref away);
        WallAhead = nearest;
        if (nearest >= keep)
        {
            return;
        }

        // No speed into the wall (the walk's speed is set only as the drag changes, so it is taken out here each
        // step), and a step straight out of it, a share of the way back to the kept distance.
        Vector3 velocity = _body.Velocity;
        float into = Vector3.Dot(velocity, -away);
        if (into > 0f)
        {
            _body.Velocity = velocity + (away * into);
        }

        float share = MathF.Min(1f, WorldTimeStep / MathF.Max(easeSeconds, WorldTimeStep));
        Transform.Position += away * ((keep - nearest) * share);
    }

    private const float WorldTimeStep = Engine.Core.WorldTime.FixedDeltaTime;

    /// <summary>A wall hit along <paramref name="direction"/>: keeps the nearest, and the way straight out of it.</summary>
    private void Nearer(Vector3 eye, Vector3 direction, ref float nearest, ref Vector3 away)
    {
        if (!_physics!.Raycast(eye, direction, out RayHit3D hit, keep, hitTriggers: false) || IsWalker(hit))
        {
            return;
        }

        // The part of the ray's way that is square to the wall: how near the eye really is to it.
        Vector3 normal = hit.Normal with { Y = 0f };
        bool flat = normal.LengthSquared() > 1e-6f;
        float distance = hit.Distance * (flat ? MathF.Abs(Vector3.Dot(direction, Vector3.Normalize(normal))) : 1f);
        if (distance < nearest)
        {
            nearest = distance;
            away = flat ? Vector3.Normalize(normal) : -direction;
        }
    }

    private bool IsWalker(in RayHit3D hit) =>
        hit.Body == _body || hit.Object.Get<NavAgent>() != null || hit.Collider.FindInParents<Character>() != null;
}
