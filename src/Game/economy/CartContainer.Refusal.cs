using System.Numerics;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>A price the candy does not cover, pressed: the button shakes and says so for a moment instead of doing nothing.</summary>
public sealed partial class CartContainer
{
    /// <summary>The refusal's text in the game's texts.</summary>
    public const string ShortOfCandyKey = "shop.short_of_candy";

    /// <summary>Real seconds the refusal shows on the price button, and of its shake.</summary>
    public const float RefusalSeconds = 1.2f;
    private const float ShakeSeconds = 0.4f;

    /// <summary>Reference pixels of the shake's first swing; four swings that die away over the shake.</summary>
    private const float ShakeReach = 28f;
    private const float ShakeSwings = 4f;

    private float _refusedUntil = float.NegativeInfinity;
    private Vector2 _buyRest;
    private bool _buyRestKnown;
    private Action? _endRefusal;
    private Action<float>? _shakeBuy;
    private Func<float>? _shakeStart;

    /// <summary>True while the price button says the candy is short.</summary>
    public bool IsRefusing => World != null && World.Time.RealTime < _refusedUntil;

    private bool CanAfford() => _gameCart == null || dataManager.GetCandy() >= Price(_gameCart);

    private void RefuseBuy()
    {
        UiRect? rect = _bBuy != null ? _bBuy.Get<UiRect>() : null;
        if (rect == null)
        {
            return;
        }

        if (!_buyRestKnown)
        {
            _buyRest = rect.Offset;
            _buyRestKnown = true;
        }

        _endRefusal ??= EndRefusal;
        _shakeBuy ??= ShakeBuy;
        _shakeStart ??= static () => 0f;
        _refusedUntil = World.Time.RealTime + RefusalSeconds;
        if (_tBuyCandy != null)
        {
            _tBuyCandy.TextKey = ShortOfCandyKey;
        }

        Tweens.StopAll(rect);
        rect.Offset = _buyRest;
        Tweens.Float(_shakeStart, _shakeBuy, 1f, ShakeSeconds, rect).InRealTime();
        InvokeCallback(RefusalSeconds, _endRefusal, true);
    }

    private void ShakeBuy(float t)
    {
        UiRect? rect = _bBuy != null ? _bBuy.Get<UiRect>() : null;
        if (rect != null)
        {
            float swing = ShakeReach * (1f - t) * MathF.Sin(t * ShakeSwings * MathF.Tau);
            rect.Offset = _buyRest + new Vector2(swing, 0f);
        }
    }

    /// <summary>A later press moves the end on; only the callback of the last one puts the price back (0.05 s of slack for the clock's sums).</summary>
    private void EndRefusal()
    {
        if (World.Time.RealTime + 0.05f >= _refusedUntil)
        {
            StopRefusal();
        }
    }

    /// <summary>Also as the offer goes out of sight, so a card opened later shows the price again.</summary>
    private void StopRefusal()
    {
        _refusedUntil = float.NegativeInfinity;
        UiRect? rect = _bBuy != null ? _bBuy.Get<UiRect>() : null;
        if (rect != null && _buyRestKnown)
        {
            Tweens.StopAll(rect);
            rect.Offset = _buyRest;
        }

        ShowCounter();
    }
}
