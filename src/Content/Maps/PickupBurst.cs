using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// The burst left where a pick-up goes away: its children fly out from the centre along their start offsets,
/// rise, spin and shrink to nothing within <see cref="Duration"/> seconds. Whoever made the copy destroys it.
/// </summary>
public sealed class PickupBurst : Behaviour
{
    public float Duration = 0.7f;

    /// <summary>World units per second at the start, slowing to rest.</summary>
    public float Speed = 4f;

    private Vector3[] _directions = Array.Empty<Vector3>();
    private float _age;

    protected override void OnStart()
    {
        _directions = new Vector3[Transform.ChildCount];
        for (int i = 0; i < _directions.Length; i++)
        {
            _directions[i] = Transform.GetChild(i).LocalPosition;
        }
    }

    protected override void OnUpdate()
    {
        _age += World.Time.DeltaTime;
        float t = MathF.Min(1f, _age / Duration);
        float travel = Speed * Duration * (t - (t * t * 0.5f));
        float size = 1f - (t * t);
        for (int i = 0; i < _directions.Length && i < Transform.ChildCount; i++)
        {
            Transform piece = Transform.GetChild(i);
            piece.LocalPosition = _directions[i] * (1f + (travel * 2f)) + new Vector3(0f, travel * 0.6f, 0f);
            piece.LocalScale = new Vector3(size);
            piece.LocalEulerAngles = new Vector3(t * 360f, t * 540f, 0f);
        }
    }
}
