using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Bench.Scripted;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>
/// A new player in the window with the keyboard alone, led by the marker: Enter on 开始, the drag keys along the
/// streets towards the challenger the marker shows, Enter when 战斗 is offered, Z at an attentive pace in the duel,
/// Enter on each card once its plain button shows. It logs the real seconds from 开始 to the third different
/// challenger beaten, then walks to the bus stop the marker then shows, logs the time again as the town is won, and
/// ends the game.
/// </summary>
public sealed class MarkerDirector : QuarnBehaviour, IScriptedRun
{
    // Button one at an attentive player's pace, in frames (0.15 s at 60 frames a second).
    private const int PressFrames = 9;

    /// <summary>Holds or lets go of a key as the window's keyboard would.</summary>
    public Action<Key, bool>? hold;

    private readonly HashSet<Challenger> _beaten = new();
    private readonly List<Vector3> _corners = new();
    private readonly TownCast _town = new();
    private MenuGame? _menu;
    private ChallengerMarker? _marker;
    private UiFocus? _focus;
    private Key _tapped;
    private float _clock;
    private float _startedAt = -1f;
    private int _frames;
    private int _level;
    private Challenger? _foe;

    public bool Reached { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _focus = UiFocus.Install(World);
    }

    protected internal override void OnUpdate()
    {
        Reached = true;
        _clock += World.Time.RealDeltaTime;
        _frames++;
        Follow();
        CountWins();
        if (_tapped != Key.None)
        {
            // A tap is a frame down and a frame up.
            Hold(_tapped, false);
            _tapped = Key.None;
            return;
        }

        MenuGame hud = game.menuGame!;
        if (quarnManager.adsManager.IsInterstitialOrRewardedVisible())
        {
            Tap(Key.Escape);
        }
        else if (game.state == Game.States.Win)
        {
            Steer(0, 0);
            World.Log.Info($"[BENCH] the bus stop reached {_clock - _startedAt:0.0} s after 开始");
            World.RequestQuit();
        }
        else if (game.state == Game.States.Home)
        {
            _startedAt = _startedAt < 0f ? _clock : _startedAt;
            Tap(Key.Enter);
        }
        else if (game.miniGame != null && game.miniGame.Object.IsActiveInHierarchy)
        {
            Steer(0, 0);
            if (_frames % PressFrames == 0)
            {
                Tap(Key.Z);
            }
        }
        else if (player.IsControllable && game.miniGame == null && game.state == Game.States.Playing)
        {
            Roam(hud);
        }
        else if (CardReady(hud))
        {
            Steer(0, 0);
            Tap(Key.Enter);
        }
        else
        {
            Steer(0, 0);
        }
    }

    private void Roam(MenuGame hud)
    {
        if (hud.bFight.Object.IsActiveInHierarchy)
        {
            Steer(0, 0);
            Tap(Key.Enter);
            return;
        }

        TownExit? exit = _town.Exit;
        Vector3? goal = _marker != null && _marker.PointsToBusStop
            ? (exit != null && exit.Object.IsActiveInHierarchy ? exit.Transform.Position : null)
            : _marker?.Target?.Transform.Position;
        if (goal == null)
        {
            Steer(0, 0);
            return;
        }

        Transform body = player.character!.Transform;
        Vector3 to = StreetPath.NextCorner(World, body.Position, goal.Value, _corners) - body.Position;
        float error = MathUtil.SignedAngle(body.EulerAngles.Y, MathF.Atan2(to.X, to.Z) / MathUtil.Deg2Rad);
        Steer(MathF.Abs(error) < 35f ? 1 : 0, error > 4f ? 1 : error < -4f ? -1 : 0);
    }

    /// <summary>Finds the marker once the console's menu is there, and the bus stop each time a town is built.</summary>
    private void Follow()
    {
        MenuGame? menu = game.menuGame;
        if (menu != null && !ReferenceEquals(menu, _menu))
        {
            _menu = menu;
            _marker = menu.Object.FindInChildren<ChallengerMarker>(includeInactive: true);
        }

        _town.Follow(game.map);
    }

    /// <summary>A card whose plain way on shows (the forecast's 不，谢谢, the reward's 领取) or the game selection.</summary>
    private bool CardReady(MenuGame hud)
    {
        if (_focus == null || _focus.ConfirmTarget() == null)
        {
            return false;
        }

        var forecast = hud.menuCoin!.unlockPrevision!;
        var reward = hud.menuCoin.earnCoin!;
        return (forecast.Object.IsActiveInHierarchy && forecast.bNoThx!.Object.IsActiveInHierarchy)
            || (reward.Object.IsActiveInHierarchy && reward.bTakeIt!.Object.IsActiveInHierarchy)
            || hud.menuSelectGame!.Object.IsActiveInHierarchy;
    }

    private void CountWins()
    {
        int level = dataManager.GetLevel();
        if (level > _level && _level > 0 && _foe != null && _beaten.Add(_foe) && _beaten.Count == 3)
        {
            World.Log.Info($"[BENCH] three challengers beaten {_clock - _startedAt:0.0} s after 开始");
        }

        _level = level;
        _foe = player.character != null ? player.character.challengerTargeted ?? _foe : _foe;
    }

    private void Steer(int walk, int turn)
    {
        Hold(Key.W, walk > 0);
        Hold(Key.D, turn > 0);
        Hold(Key.A, turn < 0);
    }

    private void Tap(Key key)
    {
        Hold(key, true);
        _tapped = key;
    }

    private void Hold(Key key, bool down) => hold?.Invoke(key, down);
}
