using CartridgeDuel.Engine.Events;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Asks a player what it would press now without pressing it: for the call, the mini-game's buttons are stand-ins
/// that only take note; the answer is the real buttons, in the order the player chose them.
/// </summary>
public sealed class PressCapture
{
    private const int Buttons = 9;

    private readonly GameEvent[] _standIns = new GameEvent[Buttons];
    private readonly GameEvent[] _real = new GameEvent[Buttons];
    private readonly List<int> _pressed = new();

    public PressCapture()
    {
        for (int i = 0; i < Buttons; i++)
        {
            // Each listener needs its own copy; the loop variable is shared and would end at 9 for
            // all.
            int index = i;
            _standIns[i] = new GameEvent();
            _standIns[i].AddListener(() =>
            {
                // Repeats are dropped and the first press sets the order: right, One, right gives
                // 0, 4.
                if (!_pressed.Contains(index))
                {
                    _pressed.Add(index);
                }
            });
        }
    }

    public static bool IsArrow(MiniGame game, GameEvent button) =>
        button == game.RightArrow || button == game.LeftArrow || button == game.UpArrow || button == game.DownArrow;

    public GameEvent[] Take(MiniGameRig rig, Action<MiniGameRig> player)
    {
        MiniGame game = rig.MiniGame;
        Read(game, _real);
        _pressed.Clear();
        Write(game, _standIns);
        try
        {
            player(rig);
        }
        finally
        {
            // Restores the buttons even when the player throws.
            Write(game, _real);
        }

        // A new array, so the answer outlives the next call's clearing.
        return [.. _pressed.Select(i => _real[i])];
    }

    private static void Read(MiniGame game, GameEvent[] to)
    {
        to[0] = game.RightArrow;
        to[1] = game.LeftArrow;
        to[2] = game.UpArrow;
        to[3] = game.DownArrow;
        to[4] = game.One;
        to[5] = game.Two;
        to[6] = game.BStart;
        to[7] = game.BSelect;
        to[8] = game.Release;
    }

    private static void Write(MiniGame game, GameEvent[] from)
    {
        game.RightArrow = from[0];
        game.LeftArrow = from[1];
        game.UpArrow = from[2];
        game.DownArrow = from[3];
        game.One = from[4];
        game.Two = from[5];
        game.BStart = from[6];
        game.BSelect = from[7];
        game.Release = from[8];
    }
}
