using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.MiniGames;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The console's cartridge slot: plugs a cartridge before a duel and removes it after.</summary>
public class PlugCart : QuarnBehaviour
{
    [SceneSet]
    private SceneObject? _snapCart;
    [SceneSet]
    private SceneObject? _fxCartSpawn;
    [SceneSet]
    private SceneObject? _fxCartDestroy;
    [SceneSet]
    private AnimationController? _animController;
    private SceneObject? _cartTemp = null;

    public SceneObject? SnapCart
    {
        get => _snapCart;
        set => _snapCart = value;
    }

    public SceneObject? FxCartSpawn
    {
        get => _fxCartSpawn;
        set => _fxCartSpawn = value;
    }

    public SceneObject? FxCartDestroy
    {
        get => _fxCartDestroy;
        set => _fxCartDestroy = value;
    }

    public AnimationController? AnimController
    {
        get => _animController;
        set => _animController = value;
    }

    public SceneObject? CartTemp => _cartTemp;

    public void InitCart(int numCart)
    {
    }

    public void InitCart(SceneObject cart)
    {
    }

    public void CartPlug()
    {
    }

    public void CheckDestroyCart()
    {
    }
}
