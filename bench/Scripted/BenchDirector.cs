using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Bench.Scripted;

// The linked test players bring a namespace of that name; the type is the game's.
using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// Plays the game into the screen a benchmark measures, only through keys held as a player's and the buttons they
/// press: the home screen as it starts; a town, by pressing play and then walking with the drag keys (turning now
/// and then so that the walk goes through the streets rather than into one wall); a duel, by walking up the street
/// until the waiting first challenger is in reach and pressing the fight button it offers; the shop, by pressing
/// play and then the shop shortcut, measured once its offers are filled in.
/// </summary>
public sealed partial class BenchDirector : QuarnBehaviour, IScriptedRun
{
    // A key no content binds: it presses whichever button the script needs next.
    private const Key PressKey = Key.F12;

    // Walk this long, then turn for a quarter of it, real seconds.
    private const float WalkSeconds = 2.4f;

    // The shop grows in 0.5 s and fills its offers in over its first second open; real seconds.
    private const float ShopFilledSeconds = 1.5f;

    // The pressing run's button one: down for half of every quarter second, real seconds.
    private const float PressPeriod = 0.25f;

    public BenchScene scene;

    /// <summary>Holds or lets go of a key as the window's keyboard would.</summary>
    public Action<Key, bool>? hold;

    private KeyBindings? _keys;
    private ButtonManager? _pad;
    private Button? _pressing;
    private float _clock;
    private float _shopOpenAt = -1f;

    /// <summary>True from the frame the screen to measure is shown.</summary>
    public bool Reached { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _keys = World.RequireService<KeyBindings>();
    }

    protected internal override void OnUpdate()
    {
        _clock += World.Time.RealDeltaTime;
        if (scene == BenchScene.Home)
        {
            Reached = game.state == Game.States.Home;
            return;
        }

        if (game.state != Game.States.Playing)
        {
            Press(game.menuHome?.bPlay);
            return;
        }

        if (scene == BenchScene.Tour)
        {
            Tour();
            return;
        }

        if (scene == BenchScene.Town)
        {
            Reached = true;
            Walk();
            return;
        }

        if (scene == BenchScene.Shop)
        {
            OpenShop();
            return;
        }

        if (scene == BenchScene.Countdown && game.menuGame!.textChrono!.Object.IsActiveInHierarchy)
        {
            Reached = true;
            Hold(_keys!.DragForward, false);
            Release();
            return;
        }

        if (game.miniGame != null && game.miniGame.Object.IsActiveInHierarchy)
        {
            Reached = true;
            Hold(_keys!.DragForward, false);
            if (scene == BenchScene.Pressing && _clock % PressPeriod < PressPeriod / 2f)
            {
                _pad ??= game.menuGame!.Object.FindInChildren<ButtonManager>();
                Press(_pad?.one);
                return;
            }

            Release();
            return;
        }

        Button? fight = game.menuGame?.bFight;
        bool offered = fight != null && fight.Object.IsActiveInHierarchy;
        Hold(_keys!.DragForward, !offered);
        Press(offered ? fight : null);
    }

    private void OpenShop()
    {
        MenuGame menu = game.menuGame!;
        if (menu.menuShop.Object.IsActiveInHierarchy && menu.menuShop.TakesPresses)
        {
            Release();
            _shopOpenAt = _shopOpenAt < 0f ? _clock : _shopOpenAt;
            Reached = _clock - _shopOpenAt >= ShopFilledSeconds;
            return;
        }

        Press(menu.bShopRaccourci);
    }

    private void Walk()
    {
        float phase = _clock % (WalkSeconds * 1.25f);
        Hold(_keys!.DragForward, true);
        Hold(_keys.DragRight, phase > WalkSeconds);
    }

    /// <summary>Holds the press key on the button while it is shown, lifting it every other frame so that each hold is a click.</summary>
    private void Press(Button? button)
    {
        if (button == null || !button.Object.IsActiveInHierarchy)
        {
            Release();
            return;
        }

        if (!ReferenceEquals(button, _pressing))
        {
            _pressing = button;
            _keys!.BindPress(PressKey, new WidgetPress(button));
        }

        Hold(PressKey, !World.Keyboard.IsHeld(PressKey));
    }

    private void Release()
    {
        Hold(PressKey, false);
        _pressing = null;
    }

    private void Hold(Key key, bool down) => hold?.Invoke(key, down);
}
