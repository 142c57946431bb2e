using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The offer's widgets and its model stage, set in the template; each copy gets a view of its own.</summary>
public sealed partial class CartContainer
{
    [SceneSet]
    private TextLabel? _tNameGame;
    [SceneSet]
    private Camera? _renderCamera;
    [SceneSet]
    private RawPicture? _iCartImage;
    [SceneSet]
    private SceneObject? _spotCart;
    [SceneSet]
    private RenderTarget? _renderTextureShop;
    [SceneSet]
    private Button? _bReward;
    [SceneSet]
    private Button? _bBuy;
    [SceneSet]
    private TextLabel? _tBuyReward;
    [SceneSet]
    private TextLabel? _tBuyCandy;
    public Picture? tempCarImage;

    /// <summary>Shown in place of the two buttons once the game is the player's.</summary>
    [SceneSet]
    private SceneObject? _ownedMark;

    /// <summary>The root of the camera and the model spot; it leaves the widgets on creation, so the shop's scale never reaches it.</summary>
    [SceneSet]
    private SceneObject? _stage;

    public TextLabel? TNameGame { get => _tNameGame; set => _tNameGame = value; }

    public Camera? RenderCamera { get => _renderCamera; set => _renderCamera = value; }

    public RawPicture? ICartImage { get => _iCartImage; set => _iCartImage = value; }

    public SceneObject? SpotCart { get => _spotCart; set => _spotCart = value; }

    public RenderTarget? RenderTextureShop { get => _renderTextureShop; set => _renderTextureShop = value; }

    public Button? BReward { get => _bReward; set => _bReward = value; }

    public Button? BBuy { get => _bBuy; set => _bBuy = value; }

    public TextLabel? TBuyReward { get => _tBuyReward; set => _tBuyReward = value; }

    public TextLabel? TBuyCandy { get => _tBuyCandy; set => _tBuyCandy = value; }

    public SceneObject? OwnedMark { get => _ownedMark; set => _ownedMark = value; }

    public SceneObject? Stage { get => _stage; set => _stage = value; }

    public Slider? SBreward => _sBreward;

    public SceneObject? TempCart => _tempCart;

    /// <summary>
    /// A copy shares its template's picture objects, so every offer would show one model: give this one a target of
    /// its own, then move the stage out of the widgets to the scene's root.
    /// </summary>
    private void OwnView()
    {
        if (_renderTextureShop != null)
        {
            _renderTextureShop = new RenderTarget(_renderTextureShop.Name, _renderTextureShop.Width, _renderTextureShop.Height) { PointFilter = _renderTextureShop.PointFilter };
        }

        if (_renderCamera != null)
        {
            _renderCamera.Target = _renderTextureShop;
        }

        if (_iCartImage != null)
        {
            _iCartImage.Target = _renderTextureShop;
        }

        if (_stage != null)
        {
            _stage.Transform.SetParent(null, worldPositionStays: false);
            SetStageActive(Object.IsActiveInHierarchy);
        }
    }

    /// <summary>Only offers in or next to the scroll window draw their model: each view is a camera pass of its own.</summary>
    public void ShowView(bool shown)
    {
        _viewShown = shown;
        SetStageActive(Object.IsActiveInHierarchy);
    }

    private void SetStageActive(bool active)
    {
        if (_stage != null && !_stage.IsDestroyed)
        {
            _stage.SetActive(active && _viewShown);
        }
    }
}
