using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Drivers;

/// <summary>
/// The whole game headless under a seeded storm of input: presses, drags and releases anywhere, taps on whatever
/// button is on screen, the gamepad's and the back keys, and now and then a challenger brought before the avatar so
/// that duels happen; an offered practice run is taken often too. The game's invariants are checked after every frame. Shared by the test suite and the
/// benchmark's long run (linked into both), so it depends on neither.
/// </summary>
public sealed class RandomPlay : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>Game seconds a duel may take, fight press to tear-down, before it counts as stuck.</summary>
    public const float StuckDuelSeconds = 240f;

    /// <summary>Game seconds in play with no steering and no duel before the player counts as locked out.</summary>
    public const float LockedOutSeconds = 60f;

    private const int Width = 540;
    private const int Height = 1163;

    private static readonly Key[] s_keys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Z, Key.X, Key.Enter, Key.Backspace, Key.Escape, Key.W, Key.A, Key.S, Key.D,
    ];

    private readonly Random _random;
    private readonly ErrorCounter _errors = new();
    private readonly KeyBindings _keys = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Challenger> _challengers = new();
    private readonly Gameplay.Core.Game _game;
    private readonly DataManager _data;
    private readonly Player _player;
    private readonly MenuPractice? _practiceCard;
    private readonly BagPicks? _picks;
    private bool _fingerDown;
    private Vector2 _finger;
    private int _fingerFrames;
    private Key _heldKey = Key.None;
    private int _keyFrames;
    private float _duelSince = -1f;
    private float _lockedSince = -1f;
    private float _nextBringing = 10f;
    private bool _practising;
    private string _roadAtPractice = string.Empty;

    public RandomPlay(int seed, ISettingsStore? store = null)
    {
        _random = new Random(seed);
        var logger = new Logger();
        logger.AddSink(_errors);
        World = new World(new WorldOptions { Seed = seed, Logger = logger, ScreenWidth = Width, ScreenHeight = Height });
        World.AddService(store ?? new MemorySettingsStore());
        World.AddService(_keys);

        // Advertisements come early and often, so that their screens are part of the storm.
        World.AddService(new PublisherOptions { Ads = AdsMode.Simulated, FirstInterstitialDelay = 30f, InterstitialInterval = 60f });
        GameScene.Build(World);
        World.RunFrames(3, Frame);
        _game = World.Scene.FindComponent<Gameplay.Core.Game>()!;
        _data = World.Scene.FindComponent<DataManager>()!;
        _player = World.Scene.FindComponent<Player>()!;
        _practiceCard = _game.menuGame != null ? _game.menuGame.menuPractice : null;
        _picks = World.Scene.FindComponent<BagPicks>();
        FindButtons();
    }

    public World World { get; }

    public RandomPlayReport Report { get; } = new();

    /// <summary>Plays <paramref name="frames"/> frames, checking the invariants after each; the report so far.</summary>
    public RandomPlayReport Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Act();
            World.Step(Frame);
            Report.Frames++;
            Check();
            if (Report.Frames % 600 == 0)
            {
                FindButtons();
            }
        }

        return Report;
    }

    public void Dispose() => World.Dispose();

    private void Act()
    {
        ActKey();
        Bump();
        if (_fingerDown)
        {
            _fingerFrames++;
            if (_fingerFrames > 150 || _random.NextDouble() < 0.12)
            {
                World.Pointer.Up(_finger);
                _fingerDown = false;
                return;
            }

            _finger = Clamp(_finger + new Vector2(Next(-30f, 30f), Next(-30f, 30f)));
            World.Pointer.Move(_finger);
            return;
        }

        double roll = _random.NextDouble();
        Button? fight = _game.menuGame != null ? _game.menuGame.bFight : null;
        Button? practice = OfferedPractice();
        if (fight != null && fight.Object.IsActiveInHierarchy && roll < 0.1)
        {
            // An offered fight is taken often, as players do.
            Press(Clamp(fight.Get<UiRect>()!.ScreenBounds.Center));
        }
        else if (practice != null && roll < 0.1)
        {
            Press(Clamp(practice.Get<UiRect>()!.ScreenBounds.Center));
        }
        else if (roll < 0.05)
        {
            Press(new Vector2(Next(0f, Width), Next(0f, Height)));
        }
        else if (roll < 0.09 && TryPickButton(out Vector2 centre))
        {
            Press(centre);
        }

        BringChallengerNow();
    }

    /// <summary>The practice card's "练习" while it offers a run, else a cartridge of the open bag that takes presses.</summary>
    private Button? OfferedPractice()
    {
        if (_practiceCard != null && _practiceCard.bPractice.Object.IsActiveInHierarchy)
        {
            return _practiceCard.bPractice;
        }

        if (_picks == null)
        {
            return null;
        }

        foreach (Button pick in _picks.picks)
        {
            if (pick.Object.IsActiveInHierarchy)
            {
                return pick;
            }
        }

        return null;
    }

    /// <summary>Now and then the avatar's facing is knocked a little, as a passer-by's push or a stray drag does.</summary>
    private void Bump()
    {
        Character? avatar = _player.character;
        if (avatar == null || _random.NextDouble() >= 0.005)
        {
            return;
        }

        Vector3 euler = avatar.Transform.LocalEulerAngles;
        euler.Y += Next(-25f, 25f);
        avatar.Transform.LocalEulerAngles = euler;
        Report.Bumps++;
    }

    private void ActKey()
    {
        if (_heldKey != Key.None)
        {
            if (--_keyFrames > 0)
            {
                return;
            }

            World.Keyboard.Release(_heldKey);
            _heldKey = Key.None;
            return;
        }

        if (_random.NextDouble() >= 0.03)
        {
            return;
        }

        // A key presses the widget bound to it as a finger would, when the finger is free.
        _heldKey = s_keys[_random.Next(s_keys.Length)];
        _keyFrames = _random.Next(1, 30);
        World.Keyboard.Press(_heldKey);
        if (!_fingerDown && _keys.TryGetPress(_heldKey, out IPressTarget target) && target.TryGetPressPoint(out Vector2 point))
        {
            Press(point);
        }
    }

    private void Press(Vector2 point)
    {
        _finger = point;
        _fingerDown = true;
        _fingerFrames = 0;
        World.Pointer.Down(point);
    }

    private bool TryPickButton(out Vector2 centre)
    {
        centre = default;
        for (int tries = 0; tries < 8 && _buttons.Count > 0; tries++)
        {
            Button button = _buttons[_random.Next(_buttons.Count)];
            UiRect? rect = button != null && button.Object.IsActiveInHierarchy ? button.Get<UiRect>() : null;
            if (rect != null)
            {
                centre = Clamp(rect.ScreenBounds.Center);
                return true;
            }
        }

        return false;
    }

    /// <summary>Every 10 to 30 s of roaming, a free challenger is put three units before the avatar, facing it.</summary>
    private void BringChallengerNow()
    {
        Character? avatar = _player.character;
        float now = World.Time.Time;
        if (now < _nextBringing || avatar == null || _game.state != Gameplay.Core.Game.States.Playing || !_player.IsControllable || avatar.IsChallenging)
        {
            return;
        }

        _nextBringing = now + Next(10f, 30f);
        if (ChallengerBringer.BringBefore(avatar, _game.map, _challengers, _random.Next(1000)))
        {
            Report.Bringings++;
        }
    }

    private void Check()
    {
        Report.Errors = _errors.Count;
        Report.FirstError ??= _errors.First;

        Transform? anchor = _game.map != null && _game.map.miniGamePos != null ? _game.map.miniGamePos.Transform : null;
        if (anchor != null && anchor.ChildCount > 1)
        {
            Report.Violation($"{anchor.ChildCount} mini-game copies at once");
        }

        if (_data.GetCandy() < 0)
        {
            Report.Violation($"candy {_data.GetCandy()}");
        }

        if (Report.Frames % 60 == 0 && !_data.GetGames().Contains(0))
        {
            Report.Violation("the owned games lack game 0");
        }

        float now = World.Time.Time;
        Character? avatar = _player.character;
        bool duel = avatar != null && avatar.IsChallenging;
        if (duel && _duelSince < 0f)
        {
            // A practice run is watched for being stuck as a duel is, but counted apart.
            _duelSince = now;
            Report.Duels += avatar!.IsPractising ? 0 : 1;
        }
        else if (!duel && _duelSince >= 0f)
        {
            Report.LongestDuel = MathF.Max(Report.LongestDuel, now - _duelSince);
            _duelSince = -1f;
        }
        else if (duel && now - _duelSince > StuckDuelSeconds)
        {
            Report.StuckDuels++;
            Report.Violation($"a duel running for {StuckDuelSeconds} s (frame {Report.Frames})");
            _duelSince = float.MaxValue;
        }

        CheckPractice(avatar);
        bool locked = _game.state == Gameplay.Core.Game.States.Playing && !_player.IsControllable && !duel;
        if (!locked)
        {
            _lockedSince = -1f;
        }
        else if (_lockedSince < 0f)
        {
            _lockedSince = now;
        }
        else if (now - _lockedSince > LockedOutSeconds)
        {
            Report.Violation($"no steering and no duel for {LockedOutSeconds} s (frame {Report.Frames})");
            _lockedSince = float.MaxValue;
        }
    }

    /// <summary>A practice run leaves the road's values as they were when it started.</summary>
    private void CheckPractice(Character? avatar)
    {
        bool practising = avatar != null && avatar.IsPractising;
        if (practising && !_practising)
        {
            Report.Practices++;
            _roadAtPractice = Road();
        }
        else if (!practising && _practising && Road() != _roadAtPractice)
        {
            Report.Violation($"a practice run changed the road: {_roadAtPractice} -> {Road()} (frame {Report.Frames})");
        }

        _practising = practising;
    }

    private string Road() =>
        $"level {_data.GetLevel()}, candy {_data.GetCandy()}, duel {_data.GetChallenge()}, forecast {_data.GetLastLvlUnlock()}, pending {_data.GetPendingCandy()}";

    private void FindButtons()
    {
        _buttons.Clear();
        foreach (SceneObject root in World.Scene.RootObjects)
        {
            root.CollectInChildren(_buttons, includeInactive: true);
        }
    }

    private float Next(float min, float max) => min + ((float)_random.NextDouble() * (max - min));

    private static Vector2 Clamp(Vector2 point) => new(Math.Clamp(point.X, 0f, Width - 1), Math.Clamp(point.Y, 0f, Height - 1));

    /// <summary>Counts the error lines (a hook's exception is one) and keeps the first.</summary>
    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }

        public string? First { get; private set; }

        public void Write(LogLevel level, string line)
        {
            if (level < LogLevel.Error)
            {
                return;
            }

            Count++;
            First ??= line;
        }
    }
}
