using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The camera rig of the player's view and its shakes.</summary>
public class Cam : QuarnBehaviour
{
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    [Required]
    public Camera quarnCamera = null!;
    private Vector3 _basePos;
    private Action? _backToBase;

    // The playing mini-game's view pivot (its camera's parent), found once per copy, and where it rests.
    private MiniGame? _viewOf;
    private Transform? _view;
    private Vector3 _viewRest;
    private Action? _viewBackToRest;

    /// <summary>The camera's local position at rest, taken on creation.</summary>
    public Vector3 BasePos => _basePos;

    protected override void OnCreate()
    {
        base.OnCreate();
        _backToBase = BackToBase;
        if (quarnCamera != null)
        {
            _basePos = quarnCamera.Transform.LocalPosition;
        }
    }

    /// <summary>
    /// Shakes the view for <paramref name="duration"/> seconds by up to <paramref name="strength"/> world units, and
    /// the playing mini-game's own view as much in its units, so the hit shows on the console's screen where the
    /// player looks (the console rides with the eye and would stay still); overlapping shakes each end at rest.
    /// </summary>
    public void CamShake(float duration, float strength)
    {
        if (quarnCamera == null)
        {
            return;
        }

        Tweens.ShakePosition(quarnCamera.Transform, duration, strength, ShakeVibrato, ShakeRandomness, fadeOut: true).OnDone(_backToBase);
        Transform? view = MiniGameView();
        if (view != null)
        {
            Tweens.ShakePosition(view, duration, strength, ShakeVibrato, ShakeRandomness, fadeOut: true).OnDone(_viewBackToRest ??= ViewBackToRest);
        }
    }

    private Transform? MiniGameView()
    {
        MiniGame? miniGame = game != null ? game.miniGame : null;
        if (miniGame == null || !miniGame.Object.IsActiveInHierarchy)
        {
            return null;
        }

        if (!ReferenceEquals(miniGame, _viewOf))
        {
            _viewOf = miniGame;
            Transform? pivot = miniGame.Object.FindInChildren<Camera>()?.Transform.Parent;
            _view = pivot != null && !ReferenceEquals(pivot, miniGame.Transform) ? pivot : null;
            _viewRest = _view != null ? _view.LocalPosition : Vector3.Zero;
        }

        return _view;
    }

    public void CamShakeNano() => CamShake(0.1f, 0.025f);

    public void CamShakeMicro() => CamShake(0.15f, 0.05f);

    public void CamShakeMini() => CamShake(0.2f, 0.1f);

    public void CamShakeLight() => CamShake(0.2f, 0.2f);

    public void CamShakeHeavy() => CamShake(0.5f, 0.5f);

    private void ViewBackToRest()
    {
        if (_view != null && game != null && ReferenceEquals(_viewOf, game.miniGame))
        {
            _view.LocalPosition = _viewRest;
        }
    }

    private void BackToBase()
    {
        if (quarnCamera != null)
        {
            quarnCamera.Transform.LocalPosition = _basePos;
        }
    }
}
