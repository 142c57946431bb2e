using System.Globalization;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// With the developer keys on, logs at the end of each steering drag how far it turned the avatar and for how long,
/// so the window tests can measure the turning that real keys give. Off, it does nothing and costs nothing.
/// </summary>
public sealed class DragTrace : QuarnBehaviour
{
    private PanRecognizer? _pan;
    private float _startYaw;
    private float _startTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        DevOptions? dev = World.GetService<DevOptions>();
        Enabled = dev != null && dev.Keys;
    }

    // The steering's recognizer exists from the player's own start step on.
    protected override void OnUpdate()
    {
        if (_pan != null || player == null || player.pan == null)
        {
            return;
        }

        _pan = player.pan;
        _pan.StateReported.AddListener(OnPan);
    }

    protected override void OnDestroyed()
    {
        if (_pan != null)
        {
            _pan.StateReported.RemoveListener(OnPan);
        }

        base.OnDestroyed();
    }

    private void OnPan(PanRecognizer pan)
    {
        Character? avatar = player.character;
        if (avatar == null)
        {
            return;
        }

        if (pan.State == PanState.Began)
        {
            _startYaw = avatar.Transform.EulerAngles.Y;
            _startTime = World.Time.RealTime;
        }
        else if (pan.State == PanState.Ended)
        {
            float turned = MathUtil.SignedAngle(_startYaw, avatar.Transform.EulerAngles.Y);
            float seconds = World.Time.RealTime - _startTime;
            World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"[DEV] drag turned {turned:F1} degrees in {seconds:F3} s"));
        }
    }
}
