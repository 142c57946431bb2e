using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Console;

public sealed partial class MenuGame
{
    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _hideChronoCall;
    private Action? _beginDuelCall;

    /// <summary>Seconds each countdown digit takes to grow from nothing to full size.</summary>
    public const float ChronoDigitSeconds = 0.7f;

    /// <summary>Seconds "开" stays on screen, then the pause before the duel begins.</summary>
    public const float ChronoGoSeconds = 0.5f;

    public const float ChronoPauseSeconds = 0.2f;

    private const float CountdownVolume = 0.1f;
    private const float GoPitch = 1.5f;

    // Scores to beat above this are formatted when shown (no game asks for one).
    private const int MaxCachedScore = 1000;

    private static readonly ConcurrentDictionary<int, string[]> s_scoreTexts = new();

    private int _chronoDigit;

    // Set when a score text first shows the score to beat: that side has won, so neither text changes again until
    // the next reset (a point the loser still scores is counted, never shown).
    private bool _scoreTextsDecided;

    private void FightSequence()
    {
        Character character = player.character!;
        character.StopChallenger();
        if (!character.IsChallenging)
        {
            // The offer's challenger went away between the press and the release.
            bFight.Object.SetActive(false);
            return;
        }

        HideRaccourciShop(true);
        this.PlaySound("SelectChallenge", 1f);
        if (dataManager.GetLevel() == 1)
        {
            RaiseConsole();
            character.HideController(false, PlugDefaultCart);
        }
        else
        {
            quarnManager.adsManager.ShowInterstitial(RaiseConsoleForChoice, -1, false);
        }

        bBag.Object.SetActive(false);
        bBack.Object.SetActive(false);
    }

    private void RaiseConsole()
    {
        Character character = player.character!;
        character.LookChallenger(0.5f);
        player.IsControllable = false;
        bFight.Object.SetActive(false);
        character.EnableAnimChallenge(true);
    }

    private void PlugDefaultCart()
    {
        if (DuelGoesOn())
        {
            player.character!.PlugCart();
        }
    }

    private void RaiseConsoleForChoice()
    {
        if (!DuelGoesOn())
        {
            return;
        }

        RaiseConsole();
        player.character!.HideController(false, OpenGameChoice);
    }

    private void OpenGameChoice()
    {
        if (DuelGoesOn())
        {
            menuSelectGame.Display();
        }
    }

    public void StartChronoBattle()
    {
        if (!DuelGoesOn())
        {
            return;
        }

        this.PlaySound("ConnectCard", 1f);
        if (screenPrompt != null)
        {
            screenPrompt.Show(game.miniGame);
        }

        // A practice run has nobody to call out the challenge.
        Challenger? opponent = player.character!.challengerTargeted;
        if (opponent != null)
        {
            opponent.LaunchAnimChallenge();
        }

        _chronoDigit = 3;
        ShowChronoDigit();
    }

    /// <summary>Stops a running countdown at once: its digit goes; a pending start finds the duel called off and does nothing.</summary>
    public void StopCountdown()
    {
        TextLabel chrono = textChrono;
        Tweens.StopAll(chrono.Transform);
        chrono.Object.SetActive(false);
        HideScreenPrompt();
    }

    private void HideScreenPrompt()
    {
        if (screenPrompt != null)
        {
            screenPrompt.Hide();
        }
    }

    // Each step of the road checks that the duel is still on: a step left over from a duel called off does nothing.
    private bool DuelGoesOn() => player.character != null && player.character.DuelGoesOn;

    private void ShowChronoDigit()
    {
        TextLabel chrono = textChrono;
        chrono.Text = _chronoDigit switch
        {
            3 => "3",
            2 => "2",
            _ => "1",
        };
        chrono.Transform.LocalScale = Vector3.Zero;
        chrono.Object.SetActive(true);
        this.PlaySoundAtPitch("8bit_Countdown", CountdownVolume);
        Tweens.Scale(chrono.Transform, 1f, ChronoDigitSeconds).WithEasing(Easing.Linear).OnDone(NextChronoStep);
    }

    private void NextChronoStep()
    {
        _chronoDigit--;
        if (_chronoDigit > 0)
        {
            ShowChronoDigit();
            return;
        }

        this.PlaySoundAtPitch("8bit_Countdown", CountdownVolume, GoPitch);
        textChrono.TextKey = "duel.go";
        InvokeCallback(ChronoGoSeconds, _hideChronoCall ??= HideChrono, false);
    }

    private void HideChrono()
    {
        textChrono.Object.SetActive(false);
        InvokeCallback(ChronoPauseSeconds, _beginDuelCall ??= BeginDuel, false);
    }

    private void BeginDuel()
    {
        Character character = player.character!;
        if (!character.DuelGoesOn)
        {
            return;
        }

        // The game runs from here and shows its own prompt at the top of the screen.
        HideScreenPrompt();
        character.Challenging();
        // The first duel's hints are that duel's: a practice run before it must not use them up.
        CallToActionButton? hints = character.Object.FindInChildren<CallToActionButton>(includeInactive: false);
        if (hints != null && !character.IsPractising)
        {
            hints.Check();
        }

        ResetScore();
    }

    public void ResetScore()
    {
        _scoreTextsDecided = false;
        UpdateScoreText();
        UpdateChallengerScore();
    }

    public void UpdateScore()
    {
        if (!UpdateScoreText() || _bubble == null)
        {
            return;
        }

        Tweens.StopAll(_bubble.Transform);
        _bubble.Transform.LocalScale = _bubbleBaseScale;
        Tweens.Scale(_bubble.Transform, _bubbleBaseScale * 1.1f, 0.25f).Looping(2, LoopMode.Yoyo).OnDone(_settleBubble);
    }

    public void UpdateChallengerScore()
    {
        if (IsPractising)
        {
            ShowClock();
            return;
        }

        ShowScore(challengerScore, game.challengerScore);
    }

    private bool UpdateScoreText() => ShowScore(playerScore, player.score);

    /// <summary>Shows one side's score unless a side has already won on screen; true when the text was set.</summary>
    private bool ShowScore(TextLabel? label, int score)
    {
        MiniGame? miniGame = game.miniGame;
        if (miniGame == null || label == null || _scoreTextsDecided)
        {
            return false;
        }

        label.Text = ScoreText(score, miniGame.scoreToBeat);
        _scoreTextsDecided = score >= miniGame.scoreToBeat;
        return true;
    }

    /// <summary>
    /// "12/40": points that come after the winning one are counted but never shown past the score to beat. The texts
    /// of a score to beat are made together the first time one is asked for (as a duel starts at 0), so a point
    /// scored mid-duel allocates nothing.
    /// </summary>
    public static string ScoreText(int score, int scoreToBeat)
    {
        if (score < 0 || scoreToBeat < 0 || scoreToBeat > MaxCachedScore)
        {
            return FormatScore(score, scoreToBeat);
        }

        string[] texts = s_scoreTexts.GetOrAdd(scoreToBeat, static beat =>
        {
            var made = new string[beat + 1];
            for (int i = 0; i <= beat; i++)
            {
                made[i] = FormatScore(i, beat);
            }

            return made;
        });
        return texts[Math.Min(score, scoreToBeat)];
    }

    private static string FormatScore(int score, int scoreToBeat) =>
        Math.Min(score, scoreToBeat).ToString(CultureInfo.InvariantCulture) + "/" + scoreToBeat.ToString(CultureInfo.InvariantCulture);

    private void SettleBubble() => _bubble!.Transform.LocalScale = _bubbleBaseScale;
}
