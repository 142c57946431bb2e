using System.Globalization;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// A practice run: the duel's road (console, cartridge, countdown, mini-game) with no opponent. It ends when the
/// player's score reaches the game's score to beat, with the time it took counted against the stored best, or
/// early with nothing kept. Nothing of the road moves: no level, candy, forecast or duel counter.
/// </summary>
public partial class Character
{
    /// <summary>Seconds the console's win picture shows before the console goes down and the result shows.</summary>
    private const float PracticeWinSeconds = 1.3f;

    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _endPracticeCall;

    private bool _practising;
    private int _practiceGame = -1;

    // The town the run started in: a run whose town is torn down (back home) is called off.
    private Map? _practiceMap;

    // Game seconds when the mini-game started; negative before.
    private float _practiceStart = -1f;
    private PracticeOutcome _practiceOutcome;

    /// <summary>True from the practice press until the run is torn down.</summary>
    public bool IsPractising => _practising;

    public int PracticeGame => _practiceGame;

    /// <summary>Game seconds since the run's mini-game started (0 during the countdown); it follows the time scale, so a pause stops it.</summary>
    public float PracticeSeconds => _practising && _practiceStart >= 0f ? World.Time.Time - _practiceStart : 0f;

    /// <summary>No duel or run under way, nobody targeted, no card up, and the avatar roaming in a town.</summary>
    public bool CanPractise =>
        game.state == Game.States.Playing && game.map != null && !_challenging && game.miniGame == null
        && _challengerTargeted == null && player.IsControllable && game.menuGame != null && !game.menuGame.IsCardUp;

    private bool PracticeGoesOn => _practiceMap != null && game.map == _practiceMap && game.state == Game.States.Playing;

    /// <summary>Starts a run of an owned game; false (and nothing changed) when one cannot start now.</summary>
    public bool StartPractice(int nbGame)
    {
        if (!CanPractise || !dataManager.GetGames().Contains(nbGame))
        {
            return false;
        }

        _challenging = true;
        _decided = false;
        _practising = true;
        _practiceGame = nbGame;
        _practiceMap = game.map;
        _practiceStart = -1f;
        HideOtherOffers();
        quarnManager.OnPracticeStarted(nbGame);
        return true;
    }

    /// <summary>Ends the run before its score is reached: nothing is stored and control comes back.</summary>
    public void StopPractice()
    {
        if (_practising && !_decided)
        {
            AbandonDuel();
        }
    }

    private void BeginPractice() => _practiceStart = World.Time.Time;

    private void FinishPractice()
    {
        float seconds = PracticeSeconds;

        // Whole milliseconds, at least one: a stored best is a positive whole number.
        int ms = Math.Max(1, (int)MathF.Round(seconds * 1000f));
        string today = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        _practiceOutcome = dataManager.RecordPracticeTime(_practiceGame, ms, today);
        quarnManager.OnPracticeFinished(_practiceGame, true, seconds, _practiceOutcome.IsRecord);
        SceneSwitch.Show(_winScreen, true);
        this.PlaySoundAtPitch("8bit_Win", 0.5f);
        InvokeCallback(PracticeWinSeconds, _endPracticeCall ??= EndPractice, false);
    }

    private void EndPractice()
    {
        if (!_practising)
        {
            return;
        }

        player.ResetCharacterBattle();
        game.menuGame.ShowPracticeResult(_practiceOutcome);
    }

    /// <summary>The run's part of the tear-down: the duel counter stays, fighting is allowed again (the bag had stopped it).</summary>
    private bool EndPracticeState()
    {
        if (!_practising)
        {
            return false;
        }

        if (!_decided)
        {
            quarnManager.OnPracticeFinished(_practiceGame, false, PracticeSeconds, false);
        }

        _practising = false;
        _practiceMap = null;
        _practiceStart = -1f;
        player.canFight = true;
        return true;
    }
}
