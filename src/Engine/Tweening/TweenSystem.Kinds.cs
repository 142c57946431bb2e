using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tweening;

/// <summary>
/// The kinds of tween. Each starts from the value its target has when the delay ends and lasts
/// <c>duration</c> seconds per loop. A target that is none (missing or destroyed) gives an ended handle.
/// Positions are world units, angles degrees.
/// </summary>
public sealed partial class TweenSystem
{
    public Tween Move(Transform transform, Vector3 position, float duration) =>
        Vector3Tween(TweenKind.Move, transform, position, TweenAxis.All, duration);

    public Tween MoveLocal(Transform transform, Vector3 localPosition, float duration) =>
        Vector3Tween(TweenKind.MoveLocal, transform, localPosition, TweenAxis.All, duration);

    /// <summary>Moves the local x only; the other axes stay free for other tweens or code.</summary>
    public Tween MoveLocalX(Transform transform, float x, float duration) =>
        Vector3Tween(TweenKind.MoveLocal, transform, new Vector3(x, 0f, 0f), TweenAxis.X, duration);

    public Tween MoveLocalY(Transform transform, float y, float duration) =>
        Vector3Tween(TweenKind.MoveLocal, transform, new Vector3(0f, y, 0f), TweenAxis.Y, duration);

    /// <summary>Turns to a world rotation the shortest way.</summary>
    public Tween Rotate(Transform transform, Quaternion rotation, float duration) =>
        RotationTween(TweenKind.Rotate, transform, rotation, duration);

    public Tween Rotate(Transform transform, Vector3 eulerDegrees, float duration) =>
        RotationTween(TweenKind.Rotate, transform, MathUtil.FromEuler(eulerDegrees), duration);

    /// <summary>Turns to a local rotation the shortest way.</summary>
    public Tween RotateLocal(Transform transform, Quaternion localRotation, float duration) =>
        RotationTween(TweenKind.RotateLocal, transform, localRotation, duration);

    public Tween RotateLocal(Transform transform, Vector3 localEulerDegrees, float duration) =>
        RotationTween(TweenKind.RotateLocal, transform, MathUtil.FromEuler(localEulerDegrees), duration);

    /// <summary>Turns until the forward axis points at a world point, with world up kept up.</summary>
    public Tween Face(Transform transform, Vector3 point, float duration)
    {
        if (transform == null)
        {
            return default;
        }

        TweenRecord record = Rent(TweenKind.Face, transform, duration);
        record.Point = point;
        return new Tween(this, record);
    }

    public Tween Scale(Transform transform, float scale, float duration) =>
        Vector3Tween(TweenKind.Scale, transform, new Vector3(scale), TweenAxis.All, duration);

    public Tween Scale(Transform transform, Vector3 scale, float duration) =>
        Vector3Tween(TweenKind.Scale, transform, scale, TweenAxis.All, duration);

    /// <summary>Scales along local x only; the other axes stay free.</summary>
    public Tween ScaleX(Transform transform, float x, float duration) =>
        Vector3Tween(TweenKind.Scale, transform, new Vector3(x, 0f, 0f), TweenAxis.X, duration);

    public Tween ScaleY(Transform transform, float y, float duration) =>
        Vector3Tween(TweenKind.Scale, transform, new Vector3(0f, y, 0f), TweenAxis.Y, duration);

    /// <summary>Travels to a world position in <paramref name="jumps"/> hops that rise <paramref name="power"/> world units.</summary>
    public Tween Jump(Transform transform, Vector3 position, float power, int jumps, float duration)
    {
        TweenRecord? record = StartVector3(TweenKind.Jump, transform, position, TweenAxis.All, duration);
        if (record is null)
        {
            return default;
        }

        record.Power = power;
        record.Count = jumps;
        return new Tween(this, record);
    }

    /// <summary>
    /// Shakes the local position around its value at the start and puts it back at the end.
    /// <paramref name="strength"/> is the largest offset in world units, <paramref name="vibrato"/> the changes of
    /// direction per second, <paramref name="randomness"/> how far (degrees) each change strays from straight back.
    /// </summary>
    public Tween ShakePosition(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeTween(TweenKind.ShakePosition, transform, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local scale like <see cref="ShakePosition"/> shakes the position.</summary>
    public Tween ShakeScale(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakeTween(TweenKind.ShakeScale, transform, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Fades the sprite's colour alpha, keeping its red, green and blue free.</summary>
    public Tween FadeAlpha(SpriteRenderer sprite, float alpha, float duration)
    {
        if (sprite == null)
        {
            return default;
        }

        TweenRecord record = Rent(TweenKind.SpriteAlpha, sprite, duration);
        record.To = new Vector4(alpha, 0f, 0f, 0f);
        return new Tween(this, record);
    }

    /// <summary>
    /// Tweens any number reached through <paramref name="get"/> and <paramref name="set"/> (fill amounts, scroll
    /// positions, slider values). <paramref name="target"/> is what <see cref="StopAll"/> matches; when it is a scene
    /// object or component, the tween also ends once it is destroyed.
    /// </summary>
    public Tween Float(Func<float> get, Action<float> set, float end, float duration, object? target = null)
    {
        TweenRecord record = Rent(TweenKind.Float, target, duration);
        record.GetFloat = get;
        record.SetFloat = set;
        record.To = new Vector4(end, 0f, 0f, 0f);
        return new Tween(this, record);
    }

    /// <summary>Tweens a whole number, rounded to the nearest at every step.</summary>
    public Tween Int(Func<int> get, Action<int> set, int end, float duration, object? target = null)
    {
        TweenRecord record = Rent(TweenKind.Int, target, duration);
        record.GetInt = get;
        record.SetInt = set;
        record.To = new Vector4(end, 0f, 0f, 0f);
        return new Tween(this, record);
    }

    public Tween Vector(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null)
    {
        TweenRecord record = Rent(TweenKind.Vector, target, duration);
        record.GetVector = get;
        record.SetVector = set;
        record.To = new Vector4(end, 0f);
        return new Tween(this, record);
    }

    /// <summary>Tweens a colour channel by channel, alpha included.</summary>
    public Tween Tint(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null)
    {
        TweenRecord record = Rent(TweenKind.Color, target, duration);
        record.GetColor = get;
        record.SetColor = set;
        record.To = new Vector4(end.R, end.G, end.B, end.A);
        return new Tween(this, record);
    }

    private Tween Vector3Tween(TweenKind kind, Transform transform, Vector3 end, TweenAxis axis, float duration)
    {
        TweenRecord? record = StartVector3(kind, transform, end, axis, duration);
        return record is null ? default : new Tween(this, record);
    }

    private TweenRecord? StartVector3(TweenKind kind, Transform transform, Vector3 end, TweenAxis axis, float duration)
    {
        if (transform == null)
        {
            return null;
        }

        TweenRecord record = Rent(kind, transform, duration);
        record.To = new Vector4(end, 0f);
        record.Axis = axis;
        return record;
    }

    private Tween RotationTween(TweenKind kind, Transform transform, Quaternion end, float duration)
    {
        if (transform == null)
        {
            return default;
        }

        TweenRecord record = Rent(kind, transform, duration);
        record.ToRotation = Quaternion.Normalize(end);
        return new Tween(this, record);
    }

    private Tween ShakeTween(TweenKind kind, Transform transform, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        if (transform == null)
        {
            return default;
        }

        TweenRecord record = Rent(kind, transform, duration);
        record.Easing = Easing.Linear;
        record.Point = new Vector3(strength);
        record.Count = vibrato;
        record.Randomness = randomness;
        record.Snapping = snapping;
        record.FadeOut = fadeOut;
        return new Tween(this, record);
    }
}
