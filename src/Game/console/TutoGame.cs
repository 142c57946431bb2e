using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The first level's hint overlay, removed at the first drag.</summary>
/// <remarks>
/// Starts after the player's controller (order 0), whose start creates the pan recognizer. The hint sits where the
/// raised console's screen and the open bag's page buttons are, so it steps aside while steering is locked (a duel or
/// a practice run) or the bag is open, and comes back after when no drag has removed it meanwhile.
/// </remarks>
[ExecutionOrder(1)]
public class TutoGame : QuarnBehaviour
{
    private PanRecognizer? _pan;
    private Player? _player;
    private bool _bagOpen;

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

        _player = player;
        _player.ControllableChanged.AddListener(OnControllableChanged);
        _player.BagShown.AddListener(OnBagShown);
    }

    protected override void OnDestroyed()
    {
        if (_pan != null && dataManager != null && dataManager.GetLevel() <= 1)
        {
            _pan.StateReported.RemoveListener(OnPan);
        }

        if (_player != null)
        {
            _player.ControllableChanged.RemoveListener(OnControllableChanged);
            _player.BagShown.RemoveListener(OnBagShown);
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

    private void OnControllableChanged(bool controllable) => ShowIfRoom();

    private void OnBagShown(bool open)
    {
        _bagOpen = open;
        ShowIfRoom();
    }

    private void ShowIfRoom() => Object.SetActive(_player!.IsControllable && !_bagOpen);
}
