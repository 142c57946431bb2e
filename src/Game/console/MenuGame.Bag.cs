namespace CartridgeDuel.Gameplay.Console;

public sealed partial class MenuGame
{
    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _allowPageTurnCall;

    private const int NextPage = 1;
    private const int PreviousPage = 2;

    private void OpenBag()
    {
        bBag.Object.SetActive(false);
        bShopRaccourci.Object.SetActive(false);
        ShowBagControls(true);
        player.OpenBag();
        player.canFight = false;
    }

    private void CloseBag()
    {
        _canTurnPage = true;
        bBag.Object.SetActive(true);

        // A shortcut sent away (after a lost duel, or shrinking under a fight press) stays away until brought back.
        bShopRaccourci.Object.SetActive(!_shortcutAway);
        ShowBagControls(false);
        player.CloseBag();
    }

    private void ShowBagControls(bool show)
    {
        bCloseBag.Object.SetActive(show);
        bTurnDownPage.Object.SetActive(show);
        bTurnPage.Object.SetActive(show);
    }

    private void TurnPageNext() => TurnPage(NextPage);

    private void TurnPagePrevious() => TurnPage(PreviousPage);

    private void TurnPage(int direction)
    {
        if (!_canTurnPage)
        {
            return;
        }

        player.character!.bag!.TurnPage(direction);
        _canTurnPage = false;
        InvokeCallback(PageTurnSeconds, _allowPageTurnCall ??= AllowPageTurn, false);
    }

    private void AllowPageTurn() => _canTurnPage = true;
}
