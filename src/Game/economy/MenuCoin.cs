using System.Globalization;
using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The HUD's candy counter; the way to the reward panel and the unlock forecast among its children.</summary>
public sealed class MenuCoin : AMenu
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.35f;

    public TextLabel? baCandy;
    public EarnCoin? earnCoin;
    public UnlockPrevision? unlockPrevision;
    private bool _shown;
    private Action? _offerPending;
    private Transform? _pulsing;
    private Vector3 _restScale = Vector3.One;

    public int DisplayedCandy { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _offerPending = OfferPending;
        FindParts();
    }

    /// <summary>As the HUD comes up with play, a won duel's reward that the last run did not get to pay is offered again.</summary>
    protected override void OnEnable()
    {
        // On the next frame: the card's own delayed button needs the card fully up, not half-way through this activation.
        if (earnCoin != null && dataManager.HasPendingCandy())
        {
            InvokeCallback(0f, _offerPending!, true);
        }

        if (_shown)
        {
            return;
        }

        _shown = true;
        ShowCandy();
    }

    public void UpdateCandy()
    {
        ShowCandy();
        if (_pulsing == null)
        {
            FindParts();
        }

        if (_pulsing == null)
        {
            return;
        }

        // A pulse that starts while another runs would rest at the mid-pulse scale: start each one from rest.
        Tweens.StopAll(_pulsing);
        _pulsing.LocalScale = _restScale;
        Tweens.Scale(_pulsing, PulseScale * _restScale, PulseSeconds).Looping(2, Engine.Tweening.LoopMode.Yoyo);
    }

    private void OfferPending() => earnCoin!.OfferPending();

    /// <summary>Also run on the first change of candy when the HUD was never shown, so the panels and the pulse are there.</summary>
    private void FindParts()
    {
        earnCoin = Object.FindInChildren<EarnCoin>(includeInactive: true);
        unlockPrevision = Object.FindInChildren<UnlockPrevision>(includeInactive: true);
        _pulsing = baCandy != null ? baCandy.Transform.Parent : null;
        if (_pulsing != null)
        {
            _restScale = _pulsing.LocalScale;
        }
    }

    private void ShowCandy()
    {
        DisplayedCandy = dataManager.GetCandy();
        if (baCandy != null)
        {
            baCandy.Text = DisplayedCandy.ToString(CultureInfo.InvariantCulture);
        }
    }
}
