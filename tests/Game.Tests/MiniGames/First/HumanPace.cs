using CartridgeDuel.Engine.Events;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// A person's pace laid over an attentive player. It looks at the screen every <c>period</c> seconds and decides
/// there what to press (the attentive player's choice at that moment); its finger carries the decision out a
/// reaction time later (0.15–0.3 s, drawn per look). A one-shot button is pressed once and let go. An arrow is held
/// for as long as the person means it: while holding it keeps an eye on what the arrow moves and lets go on the
/// frame the thing it went for is reached (the same player, watching, no longer asks for that arrow), and what it
/// asks for then (the next arrow of the way, a swing at what it walked up to) follows at once, as a person who sees
/// the corner coming turns there. Any other new press, a change of direction included, waits for a look and its reaction. At
/// a look the player aims ahead by the person's usual reaction (<see cref="MiniGameRig.Lead"/>) and foresees its
/// next press until the next look, as a person times a hop.
/// </summary>
public sealed class HumanPace
{
    /// <summary>A person's reaction, seconds from seeing to pressing.</summary>
    private const float ReactionMin = 0.15f;
    private const float ReactionMax = 0.3f;

    /// <summary>What a person expects of its own reaction: the middle of the range.</summary>
    private const float ExpectedReaction = (ReactionMin + ReactionMax) / 2f;

    private readonly Action<MiniGameRig> _decide;
    private readonly Action<MiniGameRig> _watch;
    private readonly int _framesPerLook;
    private readonly Random _random;
    private readonly PressCapture _capture = new();
    private readonly List<(int Due, GameEvent[] Presses)> _planned = new();
    private readonly List<GameEvent> _held = new();
    private readonly List<GameEvent> _watched = new();
    private int _frame;

    /// <summary>
    /// A person playing as the player <paramref name="player"/> makes: one of its players decides at the looks,
    /// another (its own memory) watches a held arrow, so watching never spends the deciding one's memory.
    /// </summary>
    public HumanPace(Func<Action<MiniGameRig>> player, float period, int seed)
        : this(player(), player(), period, seed)
    {
    }

    /// <summary>A person playing as a player that keeps no state.</summary>
    public HumanPace(Action<MiniGameRig> player, float period, int seed = 1)
        : this(player, player, period, seed)
    {
    }

    private HumanPace(Action<MiniGameRig> decide, Action<MiniGameRig> watch, float period, int seed)
    {
        _decide = decide;
        _watch = watch;
        _framesPerLook = Math.Max(1, (int)MathF.Round(period * 60f));
        _random = new Random(seed);
    }

    public void Play(MiniGameRig rig)
    {
        int frame = _frame++;
        if (frame % _framesPerLook == 0)
        {
            Look(rig, frame);
        }

        if (_planned.Count > 0 && _planned[0].Due <= frame)
        {
            GameEvent[] presses = _planned[0].Presses;
            _planned.RemoveAt(0);
            Carry(rig.MiniGame, presses);
            return;
        }

        Hold(rig);
    }

    /// <summary>
    /// What the person makes of one look: the press it wants as soon as it can (a reaction from now), and each new
    /// press it foresees before its next look's presses land (a hop when the cactus gets there, a few quick taps to
    /// climb), timed to when the player would make it. The player is asked frame by frame further ahead.
    /// </summary>
    private void Look(MiniGameRig rig, int frame)
    {
        rig.Lead = ExpectedReaction;
        GameEvent[] now = _capture.Take(rig, _decide);

        // An arrow it holds already and still wants is kept down, not pressed anew.
        Plan(frame, [.. now.Where(press => !_held.Contains(press))]);
        GameEvent[] before = now;
        for (int ahead = 1; ahead < _framesPerLook; ahead++)
        {
            rig.Lead = ExpectedReaction + (ahead / 60f);
            GameEvent[] later = _capture.Take(rig, _decide);
            if (later.Any(press => !before.Contains(press)))
            {
                Plan(frame + ahead, later);
            }

            before = later;
        }

        rig.Lead = 0f;
    }

    private void Plan(int frame, GameEvent[] presses)
    {
        if (presses.Length == 0)
        {
            return;
        }

        int due = frame + Reaction();
        int at = _planned.FindIndex(plan => plan.Due > due);
        _planned.Insert(at < 0 ? _planned.Count : at, (due, presses));
    }

    /// <summary>Frames from a look to its press.</summary>
    private int Reaction() =>
        (int)MathF.Round((ReactionMin + ((ReactionMax - ReactionMin) * _random.NextSingle())) * 60f);

    /// <summary>Presses a decision in the order the player chose it; its arrows stay down, the rest are let go.</summary>
    private void Carry(MiniGame game, GameEvent[] presses, bool wasHolding = false)
    {
        bool lettingGo = wasHolding || _held.Count > 0;
        _held.Clear();
        foreach (GameEvent press in presses)
        {
            press.Invoke();
            if (PressCapture.IsArrow(game, press))
            {
                _held.Add(press);
            }
            else
            {
                lettingGo = true;
            }
        }

        if (lettingGo && _held.Count == 0)
        {
            game.Release.Invoke();
        }
    }

    /// <summary>
    /// Keeps the held arrows down until the watching player stops asking for them; then what it asks for instead is
    /// pressed, or a let-go releases.
    /// </summary>
    private void Hold(MiniGameRig rig)
    {
        if (_held.Count == 0)
        {
            return;
        }

        _watched.Clear();
        _watched.AddRange(_capture.Take(rig, _watch));
        int before = _held.Count;
        _held.RemoveAll(arrow => !_watched.Contains(arrow));
        foreach (GameEvent arrow in _held)
        {
            arrow.Invoke();
        }

        if (_held.Count < before && _held.Count == 0)
        {
            // What the watching player asks for on arrival (the next arrow of the way, the swing at what was walked
            // up to) follows at once: the person saw the arrival coming.
            Carry(rig.MiniGame, [.. _watched], wasHolding: true);
        }
    }
}
