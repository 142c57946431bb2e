using System.Collections;
using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// The cartridge roulette: cartridges of the owned games, in the order they were acquired and cycling, enter at the
/// left point and step right past the middle point to the right point. A stop picks the nearest cartridge left of the
/// middle and slides the row so that it sits there; validate plugs its game for the duel. Each operation acts only in
/// its state: idle, then spinning, then stopped, then spinning again or idle.
/// </summary>
public sealed partial class RandomCart : QuarnBehaviour
{
    /// <summary>Seconds between two steps, and of each step's move.</summary>
    public const float StepSeconds = 0.1f;
    public const float MoveSeconds = 0.12f;

    /// <summary>Local x before the right point where a cartridge starts shrinking away.</summary>
    public const float ExitZone = 1.5f;

    public float _speed;
    public float _spaceCart;
    [Required]
    public SceneObject _leftSpawn = null!;
    [Required]
    public SceneObject _rightSpawn = null!;
    [Required]
    public SceneObject _mid = null!;

    /// <summary>The marker over the middle point, shown while the belt is out.</summary>
    public SceneObject? marker;

    private readonly List<SceneObject> _cart = new();
    private Routine? _routine;
    private int _currentIndexGame = 0;
    private List<int> _unlockGames = new();
    private SceneObject? _closer;
    private RouletteState _state = RouletteState.Idle;
    private bool _devKeys;

    public RouletteState State => _state;

    public IReadOnlyList<SceneObject> Cartridges => _cart;

    public SceneObject? Closer => _closer;

    protected override void OnCreate()
    {
        base.OnCreate();
        DevOptions? dev = World.GetService<DevOptions>();
        _devKeys = dev != null && dev.Keys;
        ShowMarker(false);
    }

    protected override void OnUpdate()
    {
        if (!_devKeys)
        {
            return;
        }

        if (World.Keyboard.WasPressed(Key.F))
        {
            StartRoulette();
        }

        if (World.Keyboard.WasPressed(Key.G))
        {
            StopRoulette();
        }

        if (World.Keyboard.WasPressed(Key.J))
        {
            RetryRoulette();
        }

        if (World.Keyboard.WasPressed(Key.K))
        {
            ValidateRoulette();
        }
    }

    /// <summary>A belt may start only from idle, while a duel waits for its game (the console is up, nothing plugged).</summary>
    public bool CanStart()
    {
        Character? character = player.character;
        return _state == RouletteState.Idle && character != null && character.IsChallenging && !character.IsPractising && character.DuelGoesOn && game.miniGame == null;
    }

    public void StartRoulette()
    {
        if (!CanStart())
        {
            return;
        }

        Spin();
    }

    public void StopRoulette()
    {
        if (_state != RouletteState.Spinning)
        {
            return;
        }

        DropDestroyed();
        SceneObject? closer = GetCloser();

        // No cartridge left of the middle yet (or none at all): the belt runs on and stop stays offered.
        if (closer == null)
        {
            return;
        }

        _closer = closer;
        _state = RouletteState.Stopped;
        Ui()?.EnableStop(false);
        Ui()?.EnableBut(true);
        StopRoutine(_routine);
        _routine = null;

        // Measured along the belt's own x, where the cartridges move: world x differs under the camera's turn and the belt's scale.
        float shift = _mid.Transform.LocalPosition.X - closer.Transform.LocalPosition.X;
        for (int i = 0; i < _cart.Count; i++)
        {
            Transform cart = _cart[i].Transform;
            Tweens.StopAll(cart);
            if (_cart[i] != closer)
            {
                Tweens.Scale(cart, 0.5f, 0.3f);
            }

            FaceCamera(cart, 0.3f);
            Tweens.MoveLocalX(cart, cart.LocalPosition.X + shift, 0.3f);
        }
    }

    public void RetryRoulette()
    {
        if (_state != RouletteState.Stopped)
        {
            return;
        }

        Ui()?.EnableBut(false);
        for (int i = 0; i < _cart.Count; i++)
        {
            // The stop's shrink may still run; left alone it would outlast this growth and leave the cartridge small.
            Transform cart = _cart[i].Transform;
            Tweens.StopAll(cart);
            Tweens.Scale(cart, 1f, 0.25f);
        }

        Spin();
    }

    public void ValidateRoulette()
    {
        if (_state != RouletteState.Stopped || _closer == null)
        {
            return;
        }

        RouletteUi? ui = Ui();
        ui?.EnableStop(false);
        ui?.EnableBut(false);
        _currentIndexGame = 0;
        for (int i = 0; i < _cart.Count; i++)
        {
            SceneObject cart = _cart[i];
            Tweens.StopAll(cart.Transform);
            Tweens.Scale(cart.Transform, 0f, 0.25f).OnDone(() => World.Destroy(cart));
        }

        _cart.Clear();
        _state = RouletteState.Idle;
        ShowMarker(false);
        player.character!.PlugCart(_closer.Name);
    }

    /// <summary>Takes the belt away at once, whatever its state: the duel it was choosing for is gone.</summary>
    public void Clear()
    {
        StopRoutine(_routine);
        _routine = null;
        for (int i = 0; i < _cart.Count; i++)
        {
            World.Destroy(_cart[i]);
        }

        _cart.Clear();
        _closer = null;
        _currentIndexGame = 0;
        _state = RouletteState.Idle;
        ShowMarker(false);
        RouletteUi? ui = Ui();
        ui?.EnableStop(false);
        ui?.EnableBut(false);
    }

    public int GetIndexGame()
    {
        if (_currentIndexGame >= _unlockGames.Count)
        {
            _currentIndexGame = 0;
        }

        int game = _unlockGames[_currentIndexGame];
        _currentIndexGame++;
        return game;
    }

    /// <summary>The nearest cartridge left of the middle point; on a tie the older one, as only a strictly nearer one replaces it.</summary>
    public SceneObject? GetCloser()
    {
        float best = 10000f;
        SceneObject? candidate = null;
        Vector3 mid = _mid.Transform.Position;
        float midX = _mid.Transform.LocalPosition.X;
        for (int i = 0; i < _cart.Count; i++)
        {
            SceneObject cart = _cart[i];
            float d = Vector3.Distance(cart.Transform.Position, mid);
            if (d < best && cart.Transform.LocalPosition.X < midX)
            {
                candidate = cart;
                best = d;
            }
        }

        return candidate;
    }

    public static float LenghtX(Vector3 pos, Vector3 pos2) => MathF.Abs(pos2.X - pos.X);

    private void Spin()
    {
        _unlockGames = dataManager.GetGames();
        _state = RouletteState.Spinning;
        ShowMarker(true);
        Ui()?.EnableStop(true);
        _routine = StartRoutine(Steps());
    }

    private IEnumerator Steps()
    {
        if (_cart.Count == 0)
        {
            _cart.Add(Spawn());
        }

        while (true)
        {
            Step();
            DropDestroyed();
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
