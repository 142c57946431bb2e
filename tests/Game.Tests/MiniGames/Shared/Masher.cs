using CartridgeDuel.Engine.Events;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// A blind masher: seven presses a second, each on a button the game binds, picked at random without a look at the
/// screen. An arrow is held for the press (a held arrow repeats every frame, as on the pad), then let go; every
/// let-go raises the pad's release as a finger leaving the pad does.
/// </summary>
public sealed class Masher
{
    /// <summary>60 frames / 7 presses: a press every 8.57 frames, so a press starts when the running sum passes a whole frame.</summary>
    private const float FramesPerPress = 60f / 7f;

    /// <summary>A quick press lasts half the gap between two: 4 frames.</summary>
    private const int HoldFrames = 4;

    private readonly Random _random;
    private readonly List<GameEvent> _bound = new();
    private readonly List<GameEvent> _arrows = new();
    private GameEvent? _held;
    private int _heldFrames;
    private float _untilNext;

    public Masher(int seed) => _random = new Random(seed);

    public void Play(MiniGameRig rig)
    {
        MiniGame game = rig.MiniGame;
        if (_bound.Count == 0)
        {
            Collect(game);
        }

        if (_held != null)
        {
            if (_heldFrames-- > 0)
            {
                _held.Invoke();
                return;
            }

            _held = null;
            game.Release.Invoke();
        }

        _untilNext -= 1f;
        if (_untilNext > 0f || _bound.Count == 0)
        {
            return;
        }

        _untilNext += FramesPerPress;
        GameEvent button = _bound[_random.Next(_bound.Count)];
        button.Invoke();
        if (_arrows.Contains(button))
        {
            _held = button;
            _heldFrames = HoldFrames - 1;
        }
        else
        {
            game.Release.Invoke();
        }
    }

    private void Collect(MiniGame game)
    {
        foreach (GameEvent arrow in new[] { game.UpArrow, game.DownArrow, game.LeftArrow, game.RightArrow })
        {
            if (arrow.BoundListenerCount > 0)
            {
                _bound.Add(arrow);
                _arrows.Add(arrow);
            }
        }

        foreach (GameEvent button in new[] { game.One, game.Two, game.BStart, game.BSelect })
        {
            if (button.BoundListenerCount > 0)
            {
                _bound.Add(button);
            }
        }
    }
}
