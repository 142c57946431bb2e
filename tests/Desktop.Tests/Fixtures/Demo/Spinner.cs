using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Desktop.Tests.Fixtures.Demo;

/// <summary>Turns its object about the vertical axis and bobs it up and down, so a still frame shows motion.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 45f;
    public float BobHeight;
    public float BobSpeed = 2f;

    private Vector3 _start;

    protected override void OnStart() => _start = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = World.Time.Time;
        Transform.LocalRotation = MathUtil.FromEuler(new Vector3(0f, t * DegreesPerSecond, 0f));
        Transform.LocalPosition = _start + new Vector3(0f, MathF.Sin(t * BobSpeed) * BobHeight, 0f);
    }
}
