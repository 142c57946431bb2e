using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>
/// The HUD's side of a practice run: it starts from a cartridge of the open bag and goes the duel's way (console,
/// cartridge, countdown); the score panel's right side shows the running clock, and a stop button (Esc) ends it early.
/// </summary>
public sealed partial class MenuGame
{
    /// <summary>The right side's title while a run shows its clock there.</summary>
    public const string ClockTitleKey = "practice.clock";

    public Button? bStopPractice;
    public TextLabel? challengerTitle;
    public MenuPractice? menuPractice;

    // Delayed calls are kept so that starting a run allocates nothing on its way.
    private Action? _plugPracticeCall;
    private string? _challengerTitleKey;
    private int _clockTenths = -1;

    public bool IsPractising => player.character != null && player.character.IsPractising;

    /// <summary>A card or screen over the street: the shop, the game choice, the forecast, the reward, a practice card, the settings or an advertisement.</summary>
    public bool IsCardUp =>
        IsUp(menuShop) || IsUp(menuSelectGame) || IsUp(menuPractice)
        || (menuCoin != null && (IsUp(menuCoin.unlockPrevision) || IsUp(menuCoin.earnCoin)))
        || quarnManager.settingManager.IsShown || quarnManager.adsManager.IsInterstitialOrRewardedVisible();

    /// <summary>A cartridge of the bag may be offered for practice: the bag is open in the street, no card is up and no duel is under way.</summary>
    public bool CanOfferPractice => IsBagOpen && player.character != null && player.character.CanPractise;

    /// <summary>Starts a practice run of <paramref name="nbGame"/> from the open bag; false when one cannot start now.</summary>
    public bool Practise(int nbGame)
    {
        Character? character = player.character;
        if (!CanOfferPractice || !character!.StartPractice(nbGame))
        {
            return false;
        }

        _canTurnPage = true;
        ShowBagControls(false);
        character.bag!.PutAway();
        HideRaccourciShop(true);
        this.PlaySound("SelectChallenge", 1f);
        bBag.Object.SetActive(false);
        bBack.Object.SetActive(false);
        RaiseConsole();
        character.HideController(false, _plugPracticeCall ??= PlugPracticeCart);
        ShowPracticeHud(true);
        return true;
    }

    /// <summary>The stop button and the clock's title come with a run and go with it.</summary>
    public void ShowPracticeHud(bool on)
    {
        if (bStopPractice != null)
        {
            bStopPractice.Object.SetActive(on);
        }

        _clockTenths = -1;
        if (challengerTitle == null)
        {
            return;
        }

        _challengerTitleKey ??= challengerTitle.TextKey;
        challengerTitle.TextKey = on ? ClockTitleKey : _challengerTitleKey;
    }

    public void ShowPracticeResult(PracticeOutcome outcome)
    {
        if (menuPractice != null && game.state == Core.Game.States.Playing)
        {
            menuPractice.ShowResult(outcome);
        }
    }

    private void StopPractice()
    {
        if (player.character != null)
        {
            player.character.StopPractice();
        }
    }

    private void PlugPracticeCart()
    {
        if (DuelGoesOn())
        {
            player.character!.PlugCart(player.character.PracticeGame);
        }
    }

    // Rewritten only when the shown tenth changes; the texts are made ahead, so a tick allocates nothing.
    private void TickClock()
    {
        Character? character = player.character;
        if (character != null && character.IsPractising && character.DuelGoesOn && (int)(character.PracticeSeconds * 10f) != _clockTenths)
        {
            ShowClock();
        }
    }

    /// <summary>The run's clock on the score panel's right side, where a duel shows the opponent's score.</summary>
    private void ShowClock()
    {
        Character? character = player.character;
        if (character == null || game.miniGame == null || challengerScore == null)
        {
            return;
        }

        _clockTenths = (int)(character.PracticeSeconds * 10f);
        challengerScore.Text = PracticeTimes.Clock(character.PracticeSeconds);
    }

    private static bool IsUp(Behaviour? card) => card != null && card.Object.IsActiveInHierarchy;
}
