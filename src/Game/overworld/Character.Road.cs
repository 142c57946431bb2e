using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// The duel's road from the fight press to the tear-down: holds the opponent, decides the duel once, and ends a
/// duel whose opponent is gone before it was decided.
/// </summary>
public partial class Character
{
    // From the fight press until StopChallenging.
    private bool _challenging;

    // The win or the loss of the current duel has been played.
    private bool _decided;

    /// <summary>True from the fight press until the duel is torn down.</summary>
    public bool IsChallenging => _challenging;

    /// <summary>The duel is not decided yet and its opponent (for a practice run, its town) still exists: the next step of the road may run.</summary>
    public bool DuelGoesOn => !_decided && (_practising ? PracticeGoesOn : _challengerTargeted != null);

    /// <summary>
    /// Ends, with nothing won or lost, a duel whose opponent was removed before the duel was decided (its town torn
    /// down under it): the countdown, the game choice and the cartridge go, the console comes down, control comes back.
    /// A practice run stopped early ends the same way.
    /// </summary>
    public void AbandonDuel()
    {
        World.Log.Info(_practising ? "[PRACTICE] the run is called off" : "[DUEL] the opponent is gone; the duel is called off");
        MenuGame? menu = game.menuGame;
        if (menu != null)
        {
            menu.StopCountdown();
            if (menu.menuSelectGame != null && menu.menuSelectGame.Object.IsActiveInHierarchy)
            {
                menu.menuSelectGame.Hide();
            }

            if (menu.menuSelectGame != null && menu.menuSelectGame.randomCart != null)
            {
                menu.menuSelectGame.randomCart.Clear();
            }
        }

        _plugCart!.CheckDestroyCart();
        SceneSwitch.Show(_winScreen, false);
        SceneSwitch.Show(_looseScreen, false);
        EnableAnimChallenge(false);
        HideController(true, null);
        StopChallenging();
        if (menu != null)
        {
            menu.HideRaccourciShop(false);
        }
    }

    private void KeepDuelAlive()
    {
        if (!_decided && (_practising ? !PracticeGoesOn : _challengerTargeted == null))
        {
            AbandonDuel();
        }
    }

    /// <summary>True the first time a duel is decided: a second win or loss of the same duel plays nothing.</summary>
    private bool Decide()
    {
        if (_decided)
        {
            return false;
        }

        _decided = true;
        return true;
    }

    /// <summary>
    /// Everything a win earns is stored at the win, in one batch: the level, the win counted towards the forecast
    /// with the game it unlocks, and the candy reward, kept until it is taken.
    /// </summary>
    private void RecordWin()
    {
        MenuCoin? coin = game.menuGame != null ? game.menuGame.menuCoin : null;
        using (dataManager.BeginBatch())
        {
            dataManager.NextLevel();
            if (coin != null && coin.unlockPrevision != null)
            {
                coin.unlockPrevision.CountWin();
            }

            if (coin != null && coin.earnCoin != null)
            {
                coin.earnCoin.DrawWinCandy();
            }
        }
    }

    /// <summary>At the fight press the other offers go: taking a pick-up or opening the shop has no place in a duel.</summary>
    private void HideOtherOffers()
    {
        MenuGame? menu = game.menuGame;
        if (menu == null)
        {
            return;
        }

        SceneSwitch.Show(menu.bShop, false);
        SceneSwitch.Show(menu.bCollectible, false);
        SceneSwitch.Show(menu.bCollectibleReward, false);
        Collectable = null;
    }
}
