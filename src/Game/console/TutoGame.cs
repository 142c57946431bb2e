using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The first level's hint overlay, removed at the first drag.</summary>
/// <remarks>Starts after the player's controller (order 0), whose start creates the pan recognizer.</remarks>
[ExecutionOrder(1)]
public class TutoGame : QuarnBehaviour
{
    private PanRecognizer? _pan;

    protected override void OnStart()
    {
        if (dataManager.GetLevel() > 1)
        {
            World.Destroy(Object);
            return;
        }

        _pan = player.pan;
        if (_pan != null)
        {
            _pan.StateReported.AddListener(OnPan);
        }
    }

    protected override void OnDestroyed()
    {
        if (_pan != null && dataManager != null && dataManager.GetLevel() <= 1)
        {
            _pan.StateReported.RemoveListener(OnPan);
        }

        base.OnDestroyed();
    }

    private void OnPan(PanRecognizer pan)
    {
        if (pan.State == PanState.Began)
        {
            World.Destroy(Object);
        }
    }
}
