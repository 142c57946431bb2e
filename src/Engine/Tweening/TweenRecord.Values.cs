/*
 * Reads a tween's start values from its target and writes the blended values back, with one case
 * per kind in each direction. Capture has to run before Sample, which blends from what it stored.
 * Scalars sit in X of the same From and To vectors that positions, scales and colours use, while
 * rotations have a quaternion pair of their own. Sample and Restore both end in Write, which takes
 * the eased progress and the plain fraction because a jump needs both.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.Tweening;

internal sealed partial class TweenRecord
{
    /// <summary>Reads the start values (and for single-axis and look-at tweens, completes the end values).</summary>
    public void Capture(GameRandom random)
    {
        Captured = true;
        switch (Kind)
        {
            // Each kind reads the same property that Write sets for it. Mixing world and local
            // space between the two would make a parented target leap at its first sample.
            case TweenKind.Move:
            case TweenKind.Jump:
                From = new Vector4(Transform!.Position, 0f);
                break;
            case TweenKind.MoveLocal:
            case TweenKind.ShakePosition:
                From = new Vector4(Transform!.LocalPosition, 0f);
                break;
            case TweenKind.Scale:
            case TweenKind.ShakeScale:
                From = new Vector4(Transform!.LocalScale, 0f);
                break;
            case TweenKind.Rotate:
                FromRotation = Transform!.Rotation;
                break;
            case TweenKind.RotateLocal:
                FromRotation = Transform!.LocalRotation;
                break;
            case TweenKind.Face:
                FromRotation = Transform!.Rotation;
                // The end rotation is fixed here, from the target's position at capture towards
                // Point; moving the target later does not change it. When the two points nearly
                // coincide there is no direction to face, so the tween ends at its start rotation.
                Vector3 direction = Point - Transform.Position;
                ToRotation = direction.LengthSquared() > MathUtil.NearZeroSquared ? MathUtil.FacingRotation(direction, Vector3.UnitY) : FromRotation;
                break;
            case TweenKind.SpriteAlpha:
                From = new Vector4(Sprite!.Color.A, 0f, 0f, 0f);
                break;
            case TweenKind.Float:
                From = new Vector4(GetFloat!(), 0f, 0f, 0f);
                break;
            case TweenKind.Int:
                From = new Vector4(GetInt!(), 0f, 0f, 0f);
                break;
            case TweenKind.Vector:
                From = new Vector4(GetVector!(), 0f);
                break;
            case TweenKind.Color:
                Color c = GetColor!();
                From = new Vector4(c.R, c.G, c.B, c.A);
                break;
        }

        if (Kind is TweenKind.ShakePosition or TweenKind.ShakeScale)
        {
            // ShakeOffset draws a new path only when its segment index falls back, so the first
            // path has to be drawn here.
            BeginShake(random);
        }
    }

    /// <summary>Writes the value at <paramref name="fraction"/> of one loop (0 = start value, 1 = end value).</summary>
    public void Sample(float fraction, GameRandom random) => Write(EasingCurves.Evaluate(Easing, fraction), fraction, random);

    /// <summary>Puts the start values back, exactly.</summary>
    public void Restore(GameRandom random)
    {
        // Without a capture there are no start values to put back. Passing 0 for both arguments
        // bypasses the easing curve and also gives a jump no lift and a shake no offset.
        if (Captured)
        {
            Write(0f, 0f, random);
        }
    }

    private void Write(float eased, float fraction, GameRandom random)
    {
        switch (Kind)
        {
            case TweenKind.Move:
                Transform!.Position = OnAxis(Transform.Position, Lerp3(eased));
                break;
            case TweenKind.MoveLocal:
                Transform!.LocalPosition = OnAxis(Transform.LocalPosition, Lerp3(eased));
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = OnAxis(Transform.LocalScale, Lerp3(eased));
                break;
            case TweenKind.Rotate:
            case TweenKind.Face:
                Transform!.Rotation = Quaternion.Slerp(FromRotation, ToRotation, eased);
                break;
            case TweenKind.RotateLocal:
                Transform!.LocalRotation = Quaternion.Slerp(FromRotation, ToRotation, eased);
                break;
            case TweenKind.Jump:
                Transform!.Position = JumpPosition(eased, fraction);
                break;
            case TweenKind.ShakePosition:
                // The offset is added to the captured start, not to the current position, so
                // offsets do not pile up and the shake ends on the value it began from.
                Transform!.LocalPosition = new Vector3(From.X, From.Y, From.Z) + ShakeOffset(eased, random);
                break;
            case TweenKind.ShakeScale:
                Transform!.LocalScale = new Vector3(From.X, From.Y, From.Z) + ShakeOffset(eased, random);
                break;
            case TweenKind.SpriteAlpha:
                // Starts from the sprite's present colour, so a change made elsewhere to its other
                // channels survives.
                Sprite!.Color = Sprite.Color.WithAlpha(MathUtil.LerpUnclamped(From.X, To.X, eased));
                break;
            case TweenKind.Float:
                SetFloat!(MathUtil.LerpUnclamped(From.X, To.X, eased));
                break;
            case TweenKind.Int:
                // Rounds to the nearest integer, halves to the even one: from 0 to 5, progress 0.5
                // gives 2.5 and sets 2, while 0.7 gives 3.5 and sets 4. A bare cast would cut both
                // down.
                SetInt!((int)MathF.Round(MathUtil.LerpUnclamped(From.X, To.X, eased)));
                break;
            case TweenKind.Vector:
                SetVector!(Lerp3(eased));
                break;
            case TweenKind.Color:
                Vector4 v = Vector4.Lerp(From, To, eased);
                SetColor!(new Color(v.X, v.Y, v.Z, v.W));
                break;
        }
    }

    /// <summary>
    /// Progress is not clamped: from 0 to 10, 1.1 gives 11, so a curve that overshoots carries the
    /// value past its end.
    /// </summary>
    private Vector3 Lerp3(float t) => new(
        From.X + ((To.X - From.X) * t),
        From.Y + ((To.Y - From.Y) * t),
        From.Z + ((To.Z - From.Z) * t));

    /// <summary>
    /// With axis X and a blended X of 5, a target now at (3, 7, 1) goes to (5, 7, 1). Callers pass
    /// the present value, not the captured one, to keep the other two components current.
    /// </summary>
    private Vector3 OnAxis(Vector3 current, Vector3 value) => Axis switch
    {
        TweenAxis.X => current with { X = value.X },
        TweenAxis.Y => current with { Y = value.Y },
        TweenAxis.Z => current with { Z = value.Z },
        _ => value,
    };

    /// <summary>
    /// Travels along the eased line from start to end, lifted by <see cref="Count"/> parabolic arcs of height
    /// <see cref="Power"/> laid over the plain elapsed fraction so that every hop takes the same time.
    /// </summary>
    private Vector3 JumpPosition(float eased, float fraction)
    {
        Vector3 along = Lerp3(eased);
        // With Count 2 and Power 3, fraction 0.25 gives hops 0.5 and a lift of 4 * 3 * 0.5 * 0.5 =
        // 3, the peak; fraction 0.5 gives hops 1, within 0 and a landing. A Count below 1 still
        // makes one hop.
        float hops = fraction * Math.Max(1, Count);
        float within = hops - MathF.Floor(hops);
        // Pins both ends to the line. A fraction beyond them would otherwise begin another arc:
        // 1.25 with one hop would give within 0.25.
        if (fraction >= 1f || fraction <= 0f)
        {
            within = 0f;
        }

        return along + new Vector3(0f, 4f * Power * within * (1f - within), 0f);
    }
}
