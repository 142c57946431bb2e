using System.Numerics;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Tweening;

/// <summary>
/// The shake path: a zigzag through waypoints, <see cref="Count"/> (the vibrato) of them per second and at least two.
/// Each waypoint lies roughly opposite the last one, turned by up to <see cref="Randomness"/> degrees, at the strength
/// (<see cref="Point"/>, world units per axis), shrinking towards the end when fading out; the last one is the rest value.
/// Waypoints are drawn from the world's seeded random source as the shake reaches them, so no path is stored.
/// </summary>
internal sealed partial class TweenRecord
{
    private int _shakeSegment;
    private Vector3 _shakeDirection;
    private Vector3 _shakeFrom;
    private Vector3 _shakeTo;

    private int ShakeSegments => Math.Max(2, (int)MathF.Round(Count * Duration));

    private void BeginShake(GameRandom random)
    {
        _shakeSegment = 0;
        _shakeDirection = RandomDirection(random);
        _shakeFrom = Vector3.Zero;
        _shakeTo = Waypoint(1);
    }

    private Vector3 ShakeOffset(float t, GameRandom random)
    {
        if (t <= 0f || t >= 1f)
        {
            return Vector3.Zero;
        }

        int segments = ShakeSegments;
        float position = t * segments;
        int index = Math.Min((int)position, segments - 1);
        if (index < _shakeSegment)
        {
            // A new loop (or a yoyo going back) walks a fresh path.
            BeginShake(random);
        }

        while (_shakeSegment < index)
        {
            _shakeSegment++;
            _shakeFrom = _shakeTo;
            _shakeDirection = TurnAround(_shakeDirection, random);
            _shakeTo = Waypoint(_shakeSegment + 1);
        }

        Vector3 offset = Vector3.Lerp(_shakeFrom, _shakeTo, position - index);
        return Snapping ? new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z)) : offset;
    }

    private Vector3 Waypoint(int index)
    {
        int segments = ShakeSegments;
        if (index >= segments)
        {
            return Vector3.Zero;
        }

        float fade = FadeOut ? 1f - (index / (float)segments) : 1f;
        return _shakeDirection * Point * fade;
    }

    private Vector3 TurnAround(Vector3 direction, GameRandom random)
    {
        Vector3 back = -direction;
        Vector3 axis = Vector3.Cross(back, RandomDirection(random));
        if (axis.LengthSquared() < 1e-8f)
        {
            return back;
        }

        float angle = random.Range(-Randomness, Randomness) * (MathF.PI / 180f);
        return Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }
}
