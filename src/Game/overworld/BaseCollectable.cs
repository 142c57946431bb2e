using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>A pick-up lying in the town; its first child is the visible model.</summary>
public abstract class BaseCollectable : QuarnBehaviour
{
    [SceneSet]
    private SceneObject? _fxDestroy;

    public SceneObject? FxDestroy
    {
        get => _fxDestroy;
        set => _fxDestroy = value;
    }

    public abstract void TakeIt();
}
