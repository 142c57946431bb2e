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

    public TextLabel? baCandy;
    public TextLabel? nbCandy;
    public Button? bTakeIt;
    public Button? bReward;
    private int _candy;
    private Action? _showTakeIt;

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
        base.Display();
        InitWinCandy();
    }

    public void InitWinCandy()
    {
        int baseAmount = World.Random.Range(50, 100);
        Challenger? challenger = player.character != null ? player.character.challengerTargeted : null;
        int rank = challenger != null ? challenger.rank : -1;
        _candy = ScaleByRank(baseAmount, rank);
        if (nbCandy != null)
        {
            nbCandy.Text = _candy.ToString(CultureInfo.InvariantCulture);
        }

        InvokeCallback(TakeItDelay, _showTakeIt!, false);
    }

    public void WinCandy(int multiplicate)
    {
        player.ResetCharacterBattle();
        dataManager.SetCandy(dataManager.GetCandy() + (multiplicate * _candy));
        if (baCandy != null)
        {
            baCandy.Text = dataManager.GetCandy().ToString(CultureInfo.InvariantCulture);
        }

        this.PlaySoundAtPitch("Candy", 1f);
        if (bTakeIt != null)
        {
            bTakeIt.Object.SetActive(false);
        }

        Hide();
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
        quarnManager.adsManager!.ShowRewarded(watched =>
        {
            if (watched)
            {
                WinCandy(2);
            }
        });
    }

    private void AskInterstitial() => quarnManager.adsManager!.ShowInterstitial(() => WinCandy(1), -1f, false);
}
