using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>A pick-up lying in the town; its first child is the visible model.</summary>
public abstract class BaseCollectable : QuarnBehaviour
{
    /// <summary>Seconds the going-away effect lives.</summary>
    private const float FxLifetime = 2f;

    [SceneSet]
    private SceneObject? _fxDestroy;

    public SceneObject? FxDestroy
    {
        get => _fxDestroy;
        set => _fxDestroy = value;
    }

    public abstract void TakeIt();

    protected override void OnDestroyed()
    {
        SpawnFx();
        base.OnDestroyed();
    }

    /// <summary>The first child, or this object when it has none.</summary>
    protected Transform Model => Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;

    private void SpawnFx()
    {
        if (_fxDestroy == null || isQuitting || game == null || game.map == null || game.map.IsDestroyed)
        {
            return;
        }

        SceneObject fx = World.Instantiate(_fxDestroy, Model.Position, Quaternion.Identity, game.map.Transform);
        World.Destroy(fx, FxLifetime);
    }
}
