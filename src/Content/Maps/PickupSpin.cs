using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>Turns a pick-up's model about the vertical axis and bobs it up and down around where it was placed.</summary>
public sealed class PickupSpin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float TurnSpeed = 90f;

    /// <summary>World units up and down from the rest height.</summary>
    public float BobHeight = 0.12f;

    /// <summary>Bobs per second.</summary>
    public float BobRate = 0.8f;

    private Vector3 _rest;
    private float _phase;

    protected override void OnStart()
    {
        _rest = Transform.LocalPosition;
        _phase = (_rest.X + _rest.Z) * 0.37f;
    }

    protected override void OnUpdate()
    {
        float time = World.Time.Time;
        Transform.LocalEulerAngles = new Vector3(0f, time * TurnSpeed, 0f);
        Transform.LocalPosition = _rest + new Vector3(0f, BobHeight * MathF.Sin((time * BobRate * MathF.Tau) + _phase), 0f);
    }
}
