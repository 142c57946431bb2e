using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The pause card of the home screen and the open street, opened by its on-screen button (which Escape and the
/// gamepad's Start press while no other card takes them); game time and music stand still while it shows. "继续" closes it, "设置" opens
/// the settings over it, "回到主页" leaves the town as the HUD's back button does, asking "离开小镇？" first when
/// challengers were beaten in this visit, and "退出游戏" ends the game (progress is saved at every change and by
/// the quit hooks). <see cref="Leave"/> is the one way out of what is running, for whatever else runs there.
/// </summary>
public sealed class PauseMenu : QuarnBehaviour
{
    [Required]
    public SceneObject card = null!;
    [Required]
    public SceneObject question = null!;
    /// <summary>The on-screen pause button: Escape and the pause key press it as a finger would.</summary>
    [Required]
    public Button bPause = null!;
    [Required]
    public Button bContinue = null!;
    [Required]
    public Button bSettings = null!;
    [Required]
    public Button bHome = null!;
    [Required]
    public Button bQuit = null!;
    [Required]
    public Button bLeave = null!;
    [Required]
    public Button bStay = null!;

    /// <summary>The cards Escape closes before it may pause: the pause button hides while one of them shows.</summary>
    public LayeredPress? escapeCards;

    private bool _listening;

    // The quit button's place on the card as built, and the place of the home button, which it takes on the home
    // screen so that the card shows no empty row there.
    private Vector2 _quitOffset;
    private Vector2 _homeOffset;

    public bool IsOpen => card.IsSelfActive;

    /// <summary>The question "离开小镇？" is up.</summary>
    public bool IsAsking => question.IsSelfActive;

    protected override void OnStart()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _quitOffset = bQuit.Get<UiRect>()!.Offset;
        _homeOffset = bHome.Get<UiRect>()!.Offset;
        bPause.Clicked.AddListener(Open);
        bContinue.Clicked.AddListener(Resume);
        bSettings.Clicked.AddListener(() => quarnManager.settingManager.Show());
        bHome.Clicked.AddListener(AskHome);
        bQuit.Clicked.AddListener(QuitGame);
        bLeave.Clicked.AddListener(Leave);
        bStay.Clicked.AddListener(() => question.SetActive(false));
    }

    /// <summary>The pause button shows while the player may pause: on the home screen and the open street, with no card up.</summary>
    protected override void OnAfterUpdate()
    {
        bool show = !IsOpen && CanPause() && (escapeCards == null || !escapeCards.AnyLayerShown);
        if (bPause.Object.IsSelfActive != show)
        {
            bPause.Object.SetActive(show);
        }
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        // "回到主页" has nothing to leave on the home screen.
        bool inTown = game.state == Game.States.Playing;
        bHome.Object.SetActive(inTown);
        bQuit.Get<UiRect>()!.Offset = inTown ? _quitOffset : _homeOffset;
        question.SetActive(false);
        card.SetActive(true);
        World.Time.Halted = true;
        quarnManager.soundManager.PauseMusic(true);
        World.Log.Info("[PAUSE] card shown");
    }

    public void Resume()
    {
        if (!IsOpen)
        {
            return;
        }

        question.SetActive(false);
        card.SetActive(false);
        World.Time.Halted = false;
        quarnManager.soundManager.PauseMusic(false);
        World.Log.Info("[PAUSE] card closed");
    }

    /// <summary>"回到主页": straight out when nothing was won here, else after "离开小镇？".</summary>
    public void AskHome()
    {
        if (BeatenThisVisit())
        {
            question.SetActive(true);
            return;
        }

        Leave();
    }

    /// <summary>Leaves what is running for the home screen: the town, as the HUD's back button does.</summary>
    public void Leave()
    {
        Resume();
        if (game.state == Game.States.Playing && game.menuGame != null)
        {
            game.menuGame.Back();
        }
    }

    public void QuitGame()
    {
        World.Log.Info("[PAUSE] quit");
        World.RequestQuit();
    }

    private bool CanPause()
    {
        if (quarnManager.adsManager.IsInterstitialOrRewardedVisible())
        {
            return false;
        }

        return game.state switch
        {
            Game.States.Home => true,
            Game.States.Playing => game.miniGame == null && player.IsControllable && player.canFight,
            _ => false,
        };
    }

    private bool BeatenThisVisit()
    {
        if (game.map == null)
        {
            return false;
        }

        var challengers = new List<Challenger>();
        game.map.Object.CollectInChildren(challengers, includeInactive: true);
        foreach (Challenger challenger in challengers)
        {
            if (challenger.WasBeaten)
            {
                return true;
            }
        }

        return false;
    }
}
