using System.Numerics;
using CartridgeDuel.Desktop.Options;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;
using GameRoot = CartridgeDuel.Gameplay.Core.Game;

namespace CartridgeDuel.Desktop.Game;

/// <summary>
/// Plays the game into the screen a benchmark measures, through the game's own objects and its buttons: the home
/// screen as it starts; a town, by pressing play and then walking with the drag keys (turning now and then so
/// that the walk goes through the streets rather than into one wall); a duel, by also standing before the town's
/// first challenger and pressing the fight button. It holds keys through <see cref="Hold"/>, like a player's.
/// </summary>
internal sealed class BenchDirector
{
    // A key no content binds: it presses whichever button the script needs next.
    private const Key PressKey = Key.F12;

    // Walk this long, then turn for a quarter of it, real seconds.
    private const float WalkSeconds = 2.4f;

    private readonly BenchScene _scene;
    private readonly World _world;
    private readonly KeyBindings _keys;
    private readonly Action<Key, bool> _hold;
    private GameRoot? _game;
    private Button? _pressing;
    private float _clock;
    private bool _reached;

    public BenchDirector(BenchScene scene, World world, KeyBindings keys, Action<Key, bool> hold)
    {
        _scene = scene;
        _world = world;
        _keys = keys;
        _hold = hold;
    }

    /// <summary>True from the frame the scene to measure is on screen.</summary>
    public bool Reached => _reached;

    /// <summary>Takes one frame's step of the script, <paramref name="deltaTime"/> real seconds after the last.</summary>
    public void Update(float deltaTime)
    {
        _clock += deltaTime;
        _game ??= _world.Scene.FindComponent<GameRoot>();
        if (_game == null)
        {
            return;
        }

        if (_scene == BenchScene.Home)
        {
            _reached = _game.state == GameRoot.States.Home;
            return;
        }

        if (_game.state != GameRoot.States.Playing)
        {
            Press(_game.menuHome?.bPlay);
            return;
        }

        if (_scene == BenchScene.Town)
        {
            _reached = true;
            Walk();
            return;
        }

        if (_game.miniGame != null && _game.miniGame.Object.IsActiveInHierarchy)
        {
            _reached = true;
            Release();
            return;
        }

        StandBeforeFirstChallenger();
        Press(_game.menuGame?.bFight);
    }

    private void Walk()
    {
        float phase = _clock % (WalkSeconds * 1.25f);
        _hold(_keys.DragForward, true);
        _hold(_keys.DragRight, phase > WalkSeconds);
    }

    private void StandBeforeFirstChallenger()
    {
        Player? player = _world.Scene.FindComponent<Player>();
        Challenger? challenger = _game?.map?.FindInChildren<Challenger>();
        Character? character = player?.character;
        if (challenger == null || character == null)
        {
            return;
        }

        challenger.StopAgent(true);
        Vector3 target = challenger.Transform.Position;
        Vector3 stand = target + (Vector3.Normalize(Flat(challenger.Transform.Forward)) * 3f);
        character.Transform.Position = stand;
        character.Transform.Rotation = MathUtil.FacingRotation(Flat(target - stand), Vector3.UnitY);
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
            _keys.BindPress(PressKey, new WidgetPress(button));
        }

        bool down = _world.Keyboard.IsHeld(PressKey);
        _hold(PressKey, !down);
    }

    private void Release()
    {
        _hold(PressKey, false);
        _pressing = null;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? flat : Vector3.UnitZ;
    }
}
