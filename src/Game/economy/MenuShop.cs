using System.Globalization;
using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// The cartridge shop: the catalog's games the player does not own yet, side by side in a scroll view one offer
/// wide, with next and back buttons. Opening grows the card and fills the offers one by one; closing saves, offers
/// an interstitial and shrinks the card away. From a close until the next opening the card takes no press.
/// </summary>
public sealed partial class MenuShop : AMenu
{
    public static readonly float TIME_TO_OPEN = 0.5f;

    /// <summary>Seconds of the closing shrink and of one scroll step.</summary>
    public const float CloseSeconds = 0.2f;
    public const float ScrollSeconds = 0.2f;

    private bool _open;
    private bool _listening;

    /// <summary>False from a close until the next opening, so a shrinking card neither closes twice nor sells.</summary>
    public bool TakesPresses => _open;

    public override void Display() => DisplayShop();

    public void DisplayShop()
    {
        PlaySound("SelectShop");
        Object.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Tweens.StopAll(Transform);
        Tweens.Scale(Transform, 1f, TIME_TO_OPEN);
        _open = true;
        RefreshWallet();

        // The card opens on its first offer: the position left by the last visit would show until the fill ends.
        SetScroll();

        // A second opening while a fill runs would interleave two fills and make offers twice.
        StopRoutine(_fill);
        _fill = StartRoutine(InitContainer());
    }

    public override void Hide()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        Save();
        quarnManager.adsManager.ShowInterstitial(Shrink, -1, false);
    }

    /// <summary>Leaving the HUD: saves and goes at once, with no advertisement and no shrink left running under the next screen.</summary>
    public void CloseAtOnce()
    {
        _open = false;
        StopRoutine(_fill);
        Save();
        Tweens.StopAll(Transform);
        Deactivate();
    }

    public void Toggle()
    {
        if (Object.IsActiveInHierarchy && _open)
        {
            Hide();
        }
        else
        {
            DisplayShop();
        }
    }

    /// <summary>Writes every offer's progress into the stored records by game number; records of games without an offer stay.</summary>
    public void Save()
    {
        List<DataContainer> stored = dataManager.GetDataShop();
        for (int i = 0; i < _cartContainer.Count; i++)
        {
            CartContainer offer = _cartContainer[i];
            if (offer != null && offer.Shown != null)
            {
                ShopProgress.Merge(stored, offer.GetData());
            }
        }

        dataManager.SetDataShop(stored);
    }

    /// <summary>Shows the candy balance on the card (the HUD's counter is under the shade) and dims the prices it does not cover.</summary>
    public void RefreshWallet()
    {
        if (_tCandy != null)
        {
            _tCandy.Text = dataManager.GetCandy().ToString(CultureInfo.InvariantCulture);
        }

        for (int i = 0; i < _cartContainer.Count; i++)
        {
            if (_cartContainer[i] != null)
            {
                _cartContainer[i].RefreshPrice();
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen();
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        Save();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    private void Listen()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _closeButton?.Clicked.AddListener(Hide);
        _closeBackButton?.Clicked.AddListener(Hide);
        _nextButton?.Clicked.AddListener(Next);
        _backButton?.Clicked.AddListener(Prev);
        _scrollRect?.PositionChanged.AddListener(OnScroll);
        _scrollRect?.Released.AddListener(OnReleased);
    }

    private void Shrink()
    {
        Tweens.StopAll(Transform);
        Tweens.Scale(Transform, 0f, CloseSeconds).OnDone(Deactivate);
        game.menuGame.HideRaccourciShop(false);
    }

    private void Deactivate() => Object.SetActive(false);

    private void PlaySound(string name) => quarnManager.soundManager.PlayEffect(name, 1f, "", 0.03f);
}
