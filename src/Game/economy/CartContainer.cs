using System.Globalization;
using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// One offer of the shop: the game's name, its cartridge picture, its cartridge model turning in a view of its own,
/// and two ways to get it: its price in candy, or a number of rewarded advertisements watched one per press.
/// </summary>
public sealed partial class CartContainer : QuarnBehaviour
{
    /// <summary>Seconds the progress bar takes to reach a new value.</summary>
    public const float BarSeconds = 0.5f;

    /// <summary>Degrees either side of facing the view that the model sways through, and sways per second.</summary>
    private const float SwayDegrees = 35f;
    private const float SwayRate = 0.2f;

    private Slider? _sBreward;
    private GameShop? _gameCart;
    private int _nbReward = 0;
    private SceneObject? _tempCart;
    private MenuShop? _shop;
    private Color _buyColor;
    private Action? _onReward;
    private Action? _onBuy;
    private Action<bool>? _onRewardWatched;
    private bool _viewShown = true;

    /// <summary>The catalog entry shown; none until the first fill.</summary>
    public GameShop? Shown => _gameCart;

    public int NbReward => _nbReward;

    protected override void OnCreate()
    {
        base.OnCreate();
        _sBreward = Object.FindInChildren<Slider>(includeInactive: false);
        _shop = Object.FindInParents<MenuShop>();
        _onReward = AskReward;
        _onBuy = PressBuy;
        _onRewardWatched = RewardWatched;
        if (_bBuy != null && _bBuy.Graphic != null)
        {
            _buyColor = _bBuy.Graphic.Color;
        }

        OwnView();
    }

    protected override void OnEnable() => SetStageActive(true);

    protected override void OnDisable()
    {
        SetStageActive(false);
        if (IsRefusing)
        {
            StopRefusal();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_stage != null)
        {
            World.Destroy(_stage);
        }
    }

    protected override void OnUpdate()
    {
        if (_spotCart == null)
        {
            return;
        }

        float yaw = SwayDegrees * MathF.Sin(World.Time.Time * SwayRate * MathF.Tau);
        _spotCart.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(0f, yaw, 0f));
    }

    /// <summary>Puts this offer's model stage at <paramref name="position"/>, a world point no other stage or town shares.</summary>
    public void PlaceStage(Vector3 position)
    {
        if (_stage != null)
        {
            _stage.Transform.Position = position;
        }
    }

    public void UpdateContainer(GameShop game)
    {
        _nbReward = Math.Clamp(ShopProgress.RewardOf(dataManager.GetDataShop(), game.nbGame), 0, Needed(game));
        if (_gameCart != null && _gameCart.nbGame == game.nbGame)
        {
            _gameCart = game;
            UpdateBReward();
            RefreshPrice();
            return;
        }

        bool hadGame = _gameCart != null;
        if (_tNameGame != null)
        {
            _tNameGame.TextKey = game.nameOfGame;
        }

        if (tempCarImage != null)
        {
            tempCarImage.Sprite = resourcesManager.GetCartSprite(game.nbGame);
        }

        _gameCart = game;
        SetupButton();
        if (hadGame && _tempCart != null)
        {
            World.Destroy(_tempCart);
        }

        SceneObject? model = resourcesManager.GetCartObj(game.nbGame);
        _tempCart = model != null && _spotCart != null ? World.Instantiate(model, _spotCart.Transform) : null;
    }

    public void SetupButton()
    {
        if (_bReward != null)
        {
            _bReward.Clicked.RemoveListener(_onReward!);
            _bReward.Clicked.AddListener(_onReward!);
        }

        if (_bBuy != null)
        {
            _bBuy.Clicked.RemoveListener(_onBuy!);
            _bBuy.Clicked.AddListener(_onBuy!);
        }

        EnableButton(true);
        if (_sBreward != null)
        {
            Tweens.StopAll(_sBreward);
            _sBreward.Value = Progress();
        }

        ShowCounter();
        RefreshPrice();
    }

    public void UpdateBReward()
    {
        ShowCounter();
        if (_sBreward == null)
        {
            return;
        }

        Slider bar = _sBreward;
        Tweens.StopAll(bar);
        Tweens.Float(() => bar.Value, v => bar.Value = v, Progress(), BarSeconds, bar);
    }

    public DataContainer GetData() => new() { nbGame = _gameCart != null ? _gameCart.nbGame : -1, Reward = _nbReward };

    public void Buy()
    {
        if (_gameCart == null || !dataManager.BuyGame(_gameCart.nbGame, Price(_gameCart)))
        {
            return;
        }

        PlaySound("Candy");
        ShowOwned();
        if (_shop != null)
        {
            _shop.RefreshWallet();
        }
    }

    public void BuyReward()
    {
        if (_gameCart == null || dataManager.GetGames().Contains(_gameCart.nbGame))
        {
            return;
        }

        _nbReward = dataManager.CountAdvertisement(_gameCart.nbGame, Needed(_gameCart));
        if (_nbReward < Needed(_gameCart))
        {
            UpdateBReward();
            return;
        }

        PlaySound("Candy");
        ShowOwned();
    }

    /// <summary>The offer's buttons give way to the owned mark only once the values the game reads hold the game.</summary>
    private void ShowOwned() => EnableButton(_gameCart == null || !dataManager.GetGames().Contains(_gameCart.nbGame));

    public void EnableButton(bool on)
    {
        if (_bBuy != null)
        {
            _bBuy.Object.SetActive(on);
        }

        if (_bReward != null)
        {
            _bReward.Object.SetActive(on);
        }

        if (_ownedMark != null)
        {
            _ownedMark.SetActive(!on);
        }
    }

    /// <summary>Dims the price button while the candy does not cover the price; pressing it then only says so.</summary>
    public void RefreshPrice()
    {
        if (_bBuy == null || _bBuy.Graphic == null || _gameCart == null)
        {
            return;
        }

        bool affordable = dataManager.GetCandy() >= Price(_gameCart);
        _bBuy.Graphic.Color = affordable ? _buyColor : _buyColor.Scaled(0.6f).WithAlpha(0.55f);
    }

    /// <summary>At least one advertisement, so the bar never divides by zero and one press never unlocks for free.</summary>
    public static int Needed(GameShop game) => Math.Max(1, game.nbRewardToUnlock);

    /// <summary>A price below zero would pay the player; it counts as free.</summary>
    public static int Price(GameShop game) => Math.Max(0, game.price);

    private float Progress() => _gameCart != null ? _nbReward / (float)Needed(_gameCart) : 0f;

    private void ShowCounter()
    {
        if (_gameCart == null)
        {
            return;
        }

        if (_tBuyReward != null)
        {
            _tBuyReward.Text = _nbReward.ToString(CultureInfo.InvariantCulture) + "/" + Needed(_gameCart).ToString(CultureInfo.InvariantCulture);
        }

        if (_tBuyCandy != null)
        {
            _tBuyCandy.Text = Price(_gameCart).ToString(CultureInfo.InvariantCulture);
        }
    }

    private bool TakesPresses => _shop == null || _shop.TakesPresses;

    private void AskReward()
    {
        if (TakesPresses)
        {
            quarnManager.adsManager.ShowRewarded(_onRewardWatched!);
        }
    }

    private void RewardWatched(bool watched)
    {
        if (watched)
        {
            BuyReward();
        }
    }

    private void PressBuy()
    {
        if (!TakesPresses)
        {
            return;
        }

        if (!CanAfford())
        {
            RefuseBuy();
            return;
        }

        Buy();
    }

    private void PlaySound(string name) => quarnManager.soundManager.PlayEffect(name, 1f, "", 0.03f);
}
