using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The in-game HUD: the roaming buttons, the duel's score panel and the battle countdown.</summary>
public sealed partial class MenuGame : AMenu
{
    /// <summary>Seconds between two bag page turns (the page-turn animation's length).</summary>
    public const float PageTurnSeconds = 0.833f;

    [Required]
    public Button bBack = null!;
    [Required]
    public Button bFight = null!;

    /// <summary>The fight button's label and its outline when white: the label turns dark on light rank colours.</summary>
    public TextLabel? tFight;
    public float fightOutline;
    [Required]
    public Button bShop = null!;
    [Required]
    public Button bShopRaccourci = null!;
    [Required]
    public Button bCollectible = null!;
    [Required]
    public Button bCollectibleReward = null!;
    [Required]
    public Button bBag = null!;
    [Required]
    public Button bCloseBag = null!;
    [Required]
    public Button bTurnPage = null!;
    [Required]
    public Button bTurnDownPage = null!;
    public TextLabel? playerScore;
    public TextLabel? challengerScore;

    /// <summary>The console screen's prompt shown through the countdown; none in a scene without a console.</summary>
    public ScreenPrompt? screenPrompt;
    public SceneObject? challenge;
    [Required]
    public TextLabel textChrono = null!;
    [Required]
    public MenuCoin menuCoin = null!;
    [Required]
    public MenuShop menuShop = null!;
    public RouletteUi? rouletteUi;
    [Required]
    public MenuSelectGame menuSelectGame = null!;

    /// <summary>
    /// False until OnStart. TurnPage clears it and a call delayed by PageTurnSeconds sets it again;
    /// CloseBag also sets it, so a reopened bag can turn pages at once.
    /// </summary>
    private bool _canTurnPage;
    private SceneObject? _bubble;
    /// <summary>
    /// Each bounce starts by restoring this scale and peaks at 1.1 times it, so points scored in
    /// quick succession do not make the bubble grow step by step.
    /// </summary>
    private Vector3 _bubbleBaseScale;

    // Made once as the menu starts, so that a point's bounce makes no callback.
    private Action? _settleBubble;
    /// <summary>
    /// Holds the wanted state, which the object's active flag cannot give: the shortcut stays
    /// active for the half second it takes to shrink.
    /// </summary>
    private bool _shortcutAway;
    private bool _listening;
    private bool _devKeys;

    public bool CanTurnPage => _canTurnPage;

    /// <summary>The bag is open: its close and page buttons are on screen.</summary>
    public bool IsBagOpen => bCloseBag != null && bCloseBag.Object.IsSelfActive;

    protected override void OnCreate()
    {
        base.OnCreate();
        DevOptions? dev = World.GetService<DevOptions>();
        _devKeys = dev != null && dev.Keys;
    }

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _bubble = playerScore != null ? playerScore.Transform.Parent!.Object : null;
        _bubbleBaseScale = _bubble != null ? _bubble.Transform.LocalScale : Vector3.One;
        _settleBubble = SettleBubble;
        _canTurnPage = true;
        bBack.Clicked.AddListener(Back);
        bFight.Clicked.AddListener(FightSequence);
        bShop.Clicked.AddListener(ShopButton);
        bShopRaccourci.Clicked.AddListener(ShopShortcut);
        bCollectible.Clicked.AddListener(TakePickUp);
        bCollectibleReward.Clicked.AddListener(TakePickUp);
        if (bStopPractice != null)
        {
            bStopPractice.Clicked.AddListener(StopPractice);
        }

        SetupUIBag();
    }

    protected override void OnUpdate()
    {
        TickClock();
        if (_devKeys && World.Keyboard.WasPressed(Key.H))
        {
            menuShop.Display();
        }
    }

    /// <summary>Leaving the HUD (for Home) closes what it left open, so no bag or shop waits over the next screen.</summary>
    public override void Hide()
    {
        if (IsBagOpen)
        {
            CloseBag();
        }

        if (menuShop != null && menuShop.Object.IsSelfActive)
        {
            menuShop.CloseAtOnce();
        }

        if (menuPractice != null && menuPractice.Object.IsSelfActive)
        {
            menuPractice.Hide();
        }

        base.Hide();
    }

    /// <summary>The won duel's score panel is done with once its cards open; it would peek out above them.</summary>
    public void HideScorePanel()
    {
        if (challenge != null && challenge.IsSelfActive)
        {
            challenge.SetActive(false);
        }
    }

    /// <summary>
    /// Adds listeners on every call, so it belongs behind OnStart's _listening guard.
    /// </summary>
    public void SetupUIBag()
    {
        bBag.Clicked.AddListener(OpenBag);
        bCloseBag.Clicked.AddListener(CloseBag);
        bTurnPage.Clicked.AddListener(TurnPageNext);
        bTurnDownPage.Clicked.AddListener(TurnPagePrevious);
    }

    public void HideRaccourciShop(bool on)
    {
        Transform shortcut = bShopRaccourci.Transform;
        // Stops a shrink or growth still under way, so that two opposite tweens do not pull on the
        // same scale.
        Tweens.StopAll(shortcut);

        // A shortcut that is shrinking away (the console is coming up) must not open the shop under the duel.
        bShopRaccourci.Interactable = !on;
        _shortcutAway = on;
        if (on)
        {
            Tweens.ScaleY(shortcut, 0f, 0.5f);
            // Both axes take the same 0.5 seconds, so one completion callback is enough to
            // deactivate the shortcut after it has shrunk.
            Tweens.ScaleX(shortcut, 0f, 0.5f).OnDone(HideShortcut);
            return;
        }

        // Must be active before it grows. The growth starts from whatever scale the last tween
        // left, which is 0 on both axes after a full shrink.
        bShopRaccourci.Object.SetActive(true);
        Tweens.ScaleX(shortcut, 1f, 0.5f);
        Tweens.ScaleY(shortcut, 1f, 0.5f);
    }

    private void HideShortcut() => bShopRaccourci.Object.SetActive(false);

    /// <summary>The back button: the home screen, after an interstitial opportunity.</summary>
    public void Back() => quarnManager.adsManager.ShowInterstitial(GoHome, -1, false);

    private void GoHome() => game.state = Game.States.Home;

    private void ShopButton() => quarnManager.adsManager.ShowInterstitial(OpenShopFromStand, -1, false);

    private void OpenShopFromStand()
    {
        menuShop.Display();
        bShop.Object.SetActive(false);
    }

    private void ShopShortcut() => quarnManager.adsManager.ShowInterstitial(OpenShopFromShortcut, -1, false);

    private void OpenShopFromShortcut()
    {
        menuShop.Display();
        HideRaccourciShop(true);
    }

    /// <summary>
    /// Serves both pick-up buttons. The collectable is checked again on the click because the
    /// character may no longer have one, and both buttons are hidden afterwards, whichever was
    /// pressed.
    /// </summary>
    private void TakePickUp()
    {
        if (player.character == null || player.character.Collectable == null)
        {
            return;
        }

        player.character.Collectable.TakeIt();
        bCollectible.Object.SetActive(false);
        bCollectibleReward.Object.SetActive(false);
    }
}
