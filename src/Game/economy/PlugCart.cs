/*
 * Puts a cartridge into the console and takes it out again. Either InitCart overload, by game
 * number or with an existing object, records the cartridge in _cartTemp, shows the spawn effect
 * and fires the plug trigger on the console's animator. CartPlug shakes the console separately,
 * and CheckDestroyCart later destroys whatever _cartTemp holds.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The console's cartridge slot: plugs a cartridge before a duel and removes it after.</summary>
public class PlugCart : QuarnBehaviour
{
    [SceneSet]
    [Required]
    private SceneObject _snapCart = null!;
    [SceneSet]
    private SceneObject? _fxCartSpawn;
    [SceneSet]
    private SceneObject? _fxCartDestroy;
    [SceneSet]
    [Required]
    private AnimationController _animController = null!;
    private SceneObject? _cartTemp = null;

    public const string PlugTrigger = "Plug";

    /// <summary>Seconds the spawn and removal effects stay.</summary>
    public const float EffectSeconds = 2f;

    public SceneObject SnapCart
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

    public AnimationController AnimController
    {
        get => _animController;
        set => _animController = value;
    }

    public SceneObject? CartTemp => _cartTemp;

    /// <summary>
    /// When no template exists for the number, _cartTemp keeps its earlier value, yet the effect
    /// and the plug trigger still run.
    /// </summary>
    public void InitCart(int numCart)
    {
        SceneObject? template = resourcesManager.GetCartObj(numCart);
        if (template != null && _snapCart != null)
        {
            _cartTemp = World.Instantiate(template, _snapCart.Transform);
        }

        ShowEffect(_fxCartSpawn);
        FirePlug();
    }

    /// <summary>
    /// Takes over an object already in the scene instead of making a copy, so CheckDestroyCart will
    /// destroy that very object.
    /// </summary>
    public void InitCart(SceneObject cart)
    {
        _cartTemp = cart;
        // Keeping the world pose across the reparenting lets the two tweens glide the cartridge in
        // over 0.1 seconds from where it was, rather than jump.
        cart.Transform.SetParent(_snapCart.Transform.Parent, worldPositionStays: true);
        Tweens.MoveLocal(cart.Transform, Vector3.Zero, 0.1f);
        Tweens.RotateLocal(cart.Transform, Quaternion.Identity, 0.1f);
        ShowEffect(_fxCartSpawn);
        FirePlug();
    }

    public void CartPlug()
    {
        Transform console = _animController.Transform;
        Tweens.ShakeScale(console, 1f, 1f, 10, 90f, false, true).OnDone(RewindConsole);
    }

    /// <summary>
    /// With no cartridge recorded, the removal effect still plays.
    /// </summary>
    public void CheckDestroyCart()
    {
        if (_cartTemp != null)
        {
            World.DestroyNow(_cartTemp);
        }

        ShowEffect(_fxCartDestroy);
    }

    // An avatar built without a console (some tests) plugs nothing visible and never starts the countdown.
    private void FirePlug()
    {
        if (_animController != null)
        {
            _animController.FireTrigger(PlugTrigger);
        }
    }

    private void RewindConsole() => Tweens.RestoreAll(_animController.Transform);

    // Effects never outlive their two seconds, whatever their template does.
    private void ShowEffect(SceneObject? template)
    {
        if (template == null || _snapCart == null)
        {
            return;
        }

        // Parented to the snap point and not to the cartridge, so destroying the cartridge does
        // not take the effect with it.
        SceneObject fx = World.Instantiate(template, _snapCart.Transform);
        World.Destroy(fx, EffectSeconds);
    }
}
