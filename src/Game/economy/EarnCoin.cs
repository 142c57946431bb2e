using System.Globalization;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The reward panel after a won duel: the candy won for the beaten challenger, plain or doubled by an advertisement.</summary>
public class EarnCoin : AMenu
{
    private const float TakeItDelay = 2f;

    /// <summary>Seconds (real time) the total counts up from the candy held to the new total, then rests before the card goes.</summary>
    public const float CountSeconds = 0.5f;
    public const float RestSeconds = 0.3f;

    public TextLabel? baCandy;
    public TextLabel? nbCandy;
    public Button? bTakeIt;
    public Button? bReward;
    private int _candy;
    private Action? _showTakeIt;

    // The card shows a reward left from an earlier run rather than the end of a duel.
    private bool _resumed;

    // The paid total counting up on the card: from the candy held before the payment to the new total.
    private bool _counting;
    private int _countFrom;
    private int _countTo;
    private float _countClock;
    private int _shownTotal = -1;

    public int Candy => _candy;

    /// <summary>The candy for a base amount of 50 to 99 and the beaten challenger's rank.</summary>
    public static int ScaleByRank(int baseAmount, int rank) => rank switch
    {
        0 => baseAmount / 2,
        1 => baseAmount,
        2 => (int)MathF.Floor(baseAmount * 1.5f),
        3 => baseAmount * 2,
        4 => baseAmount * 3,
        _ => baseAmount,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        _showTakeIt = ShowTakeIt;
        if (bReward != null)
        {
            bReward.Clicked.AddListener(AskRewarded);
        }

        if (bTakeIt != null)
        {
            bTakeIt.Clicked.AddListener(AskInterstitial);
        }
    }

    public override void Display()
    {
        _resumed = false;
        game.menuGame.HideScorePanel();
        base.Display();
        InitWinCandy();
    }

    /// <summary>
    /// Offers again the reward of a won duel that was never taken (the last run ended on the way), when play starts:
    /// the same card with its double option; taking it only pays, as no duel is left to end.
    /// </summary>
    public void OfferPending()
    {
        if (!dataManager.HasPendingCandy() || Object.IsActiveInHierarchy)
        {
            return;
        }

        World.Log.Info("[CANDY] offering again the reward of a win that was not taken");
        _resumed = true;
        base.Display();
        InitWinCandy();
    }

    /// <summary>
    /// Draws the candy for the beaten challenger's rank at the win and keeps it in the store until it is taken,
    /// added to any reward still waiting.
    /// </summary>
    public void DrawWinCandy()
    {
        int baseAmount = World.Random.Range(50, 100);
        Challenger? challenger = player.character != null ? player.character.challengerTargeted : null;
        int rank = challenger != null ? challenger.rank : -1;
        dataManager.AddPendingCandy(ScaleByRank(baseAmount, rank));
    }

    /// <summary>Shows the candy waiting to be taken (drawn now when none waits) and schedules the take-it button.</summary>
    public void InitWinCandy()
    {
        if (!dataManager.HasPendingCandy())
        {
            DrawWinCandy();
        }

        _candy = dataManager.GetPendingCandy();
        if (nbCandy != null)
        {
            nbCandy.Text = _candy.ToString(CultureInfo.InvariantCulture);
        }

        // The total on the card is the candy held as it opens (purchases and earlier runs change it in between).
        _counting = false;
        ShowTotal(dataManager.GetCandy());
        if (bReward != null)
        {
            bReward.Object.SetActive(true);
        }

        InvokeCallback(TakeItDelay, _showTakeIt!, false);
    }

    /// <summary>True from a payment until the card goes, while its total counts up to the new one.</summary>
    public bool IsCounting => _counting;

    /// <summary>Pays at once; the card then counts its total up to the new one and closes itself.</summary>
    public void WinCandy(int multiplicate)
    {
        if (_counting)
        {
            return;
        }

        if (!_resumed)
        {
            player.ResetCharacterBattle();
        }

        int held = dataManager.GetCandy();
        using (dataManager.BeginBatch())
        {
            // A reward left from an earlier run ends its duel here: it counts, as an uninterrupted one does.
            if (_resumed)
            {
                dataManager.NextChallenge();
            }

            dataManager.AddCandy((long)multiplicate * Math.Max(0, _candy));
            dataManager.ClearPendingCandy();
        }

        _resumed = false;
        World.Log.Info($"[CANDY] reward of {multiplicate * Math.Max(0, _candy)} taken");
        this.PlaySoundAtPitch("Candy", 1f);
        if (bTakeIt != null)
        {
            bTakeIt.Object.SetActive(false);
        }

        // Nothing more to press while the total counts up: a second press would pay twice.
        if (bReward != null)
        {
            bReward.Object.SetActive(false);
        }

        _countFrom = held;
        _countTo = dataManager.GetCandy();
        _countClock = 0f;
        _counting = Object.IsActiveInHierarchy;
        ShowTotal(_counting ? held : _countTo);
        if (!_counting)
        {
            Hide();
        }
    }

    protected override void OnUpdate()
    {
        if (!_counting)
        {
            return;
        }

        _countClock += World.Time.RealDeltaTime;
        float share = MathF.Min(1f, _countClock / CountSeconds);
        ShowTotal(_countFrom + (int)MathF.Round((_countTo - _countFrom) * share));
        if (_countClock >= CountSeconds + RestSeconds)
        {
            _counting = false;
            Hide();
        }
    }

    protected override void OnDisable()
    {
        if (_counting)
        {
            _counting = false;
            ShowTotal(_countTo);
        }
    }

    /// <summary>Writes the text only when the number changes: the count-up's few strings are made only in the half second after a payment.</summary>
    private void ShowTotal(int total)
    {
        if (baCandy != null && total != _shownTotal)
        {
            _shownTotal = total;
            baCandy.Text = total.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowTakeIt()
    {
        if (bTakeIt != null)
        {
            bTakeIt.Object.SetActive(true);
        }
    }

    private void AskRewarded()
    {
        quarnManager.adsManager.ShowRewarded(watched =>
        {
            if (watched)
            {
                WinCandy(2);
            }
        });
    }

    private void AskInterstitial() => quarnManager.adsManager.ShowInterstitial(() => WinCandy(1), -1f, false);
}
