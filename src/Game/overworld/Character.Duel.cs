/*
 * Carries a duel from the fight press to its tear-down; practice runs share most of the path.
 * StopChallenger marks the duel as under way, a PlugCart overload puts an inactive mini-game on
 * the map, and Challenging wakes it with both scores at zero. WinBattle or LooseBattle then
 * settles it through Decide, which lets only the first result through, and StopChallenging removes
 * the mini-game and gives control back. Between these calls the state lives in _challenging,
 * _decided, _practising, _challengerTargeted and game.miniGame.
 */
using System.Globalization;
using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The duel's frame: the mini-game on the console, the cartridge, the start and the three endings.</summary>
public partial class Character
{
    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _showUnlockPrevisionCall;
    private Action? _endLooseCall;

    /// <summary>
    /// The cut relies on a single 'e' before the number: "Cartridge15" gives "Cartridg" and "15".
    /// Another 'e' earlier in a name would move the number out of piece 1 and the parse would
    /// throw.
    /// </summary>
    private static readonly char[] s_nameSeparators = ['e', '('];

    /// <summary>The fight press: the targeted challenger waits, and stays the target until <see cref="StopChallenging"/>.</summary>
    public void StopChallenger()
    {
        if (_challengerTargeted == null)
        {
            return;
        }

        _challenging = true;
        _decided = false;
        HideOtherOffers();
        _challengerTargeted.WaitFight();
    }

    public void LookChallenger(float time)
    {
        if (_challengerTargeted == null)
        {
            return;
        }

        Vector3 target = _challengerTargeted.Transform.Position;
        // The target takes the avatar's own height, so the avatar turns level instead of tipping
        // towards a higher or lower opponent.
        Tweens.Face(Transform, new Vector3(target.X, Transform.Position.Y, target.Z), time);
    }

    public void PlugCart()
    {
        PlayCardSound();
        SetMiniGame();
        // The number is read back from the placed copy's name, so SetMiniGame has to run first and
        // must have placed one.
        _plugCart!.InitCart(GameNumberOf(game.miniGame!.Object.Name));
    }

    public void PlugCart(int nbGame)
    {
        PlayCardSound();
        SetMiniGame(nbGame);
        _plugCart!.InitCart(nbGame);
    }

    public void PlugCart(string name)
    {
        PlayCardSound();
        int nb = GameNumberOf(name);
        SetMiniGame(nb);
        _plugCart!.InitCart(nb);
    }

    /// <summary>The number in a "MiniGame7(Clone)" or "Cartridge15" name: the second piece when cut at 'e' and '('.</summary>
    public static int GameNumberOf(string name) =>
        int.Parse(name.Split(s_nameSeparators)[1], CultureInfo.InvariantCulture);

    public void SetMiniGame() => PlaceMiniGame(resourcesManager.GetMiniGame());

    public void SetMiniGame(int nb) => PlaceMiniGame(resourcesManager.GetMiniGame(nb));

    public void Challenging()
    {
        if (!DuelGoesOn || game.miniGame == null)
        {
            return;
        }

        game.miniGame.Object.SetActive(true);
        if (_practising)
        {
            BeginPractice();
        }
        else
        {
            quarnManager.OnGameStarted(dataManager.GetLevel());
        }

        player.score = 0;
        game.challengerScore = 0;
        MenuGame menu = game.menuGame;
        SceneSwitch.Show(menu.challenge, true);
        SceneSwitch.Show(screenOverlay, false);
        if (!_practising)
        {
            // DuelGoesOn, checked at the top, is true outside practice only with a target, hence
            // the unchecked access.
            _challengerTargeted!.Challenged();
        }

        player.IsControllable = false;
        if (_animator != null)
        {
            _animator.Enabled = false;
        }
    }

    public void StopChallenging()
    {
        // Must come before _decided is cleared: an undecided run is reported as unfinished. It
        // also clears _practising, so the answer is kept for the branches below.
        bool practised = EndPracticeState();
        _challenging = false;
        _decided = false;
        if (!practised)
        {
            // Reached after a win, a loss or an abandoned duel alike; only practice leaves the
            // counter as it is.
            dataManager.NextChallenge();
        }

        MenuGame menu = game.menuGame;
        SceneSwitch.Show(screenOverlay, true);
        SceneSwitch.Show(menu.challenge, false);
        player.score = 0;
        game.challengerScore = 0;
        menu.ResetScore();
        if (_animator != null)
        {
            _animator.Enabled = true;
        }

        if (game.miniGame != null)
        {
            World.Destroy(game.miniGame.Object);
        }

        // CanFight and CanPractise both require this to be null, so new fights and runs stay
        // blocked until here.
        game.miniGame = null;
        player.IsControllable = true;
        SceneSwitch.Show(menu.bBag, true);

        // The back button was hidden with the bag button at the fight press: leaving the town under a duel would tear the map down.
        SceneSwitch.Show(menu.bBack, true);
        if (practised)
        {
            menu.ShowPracticeHud(false);
        }

        if (player.character != null && _rbCharacter != null)
        {
            _rbCharacter.Velocity = Vector3.Zero;
            _rbCharacter.AngularVelocity = Vector3.Zero;
        }
    }

    public void WinBattle()
    {
        if (!Decide())
        {
            return;
        }

        if (_practising)
        {
            FinishPractice();
            return;
        }

        RecordWin();
        quarnManager.OnGameFinished(true, 0f);
        if (_challengerTargeted != null)
        {
            _challengerTargeted.Lose();
        }

        SceneSwitch.Show(_winScreen, true);
        this.PlaySoundAtPitch("8bit_Win", 0.5f);
        // Unlike a loss, this delayed call tears nothing down: the duel stays under way until
        // StopChallenging runs, for example through ResetBattle.
        InvokeCallback(2f, _showUnlockPrevisionCall ??= ShowUnlockPrevision, false);
    }

    public void ResetBattle()
    {
        _plugCart!.CheckDestroyCart();
        SceneSwitch.Show(_winScreen, false);
        EnableAnimChallenge(false);
        HideController(true, null);
        StopChallenging();
    }

    public void LooseBattle()
    {
        if (!Decide())
        {
            return;
        }

        quarnManager.OnGameFinished(false, 0f);
        SceneSwitch.Show(_looseScreen, true);
        this.PlaySoundAtPitch("8bit_Lose", 0.5f);
        // The tear-down waits 1.3 seconds. _decided is already true, so KeepDuelAlive does not
        // abandon the duel if the opponent disappears meanwhile.
        InvokeCallback(1.3f, _endLooseCall ??= EndLoose, false);
    }

    public void LoseChallenger()
    {
        if (_challengerTargeted != null)
        {
            _challengerTargeted.Lose();
        }
    }

    private void EndLoose()
    {
        SceneSwitch.Show(_looseScreen, false);
        _plugCart!.CheckDestroyCart();
        EnableAnimChallenge(false);
        HideController(true, null);
        StopChallenging();
    }

    private void ShowUnlockPrevision() => game.menuGame.menuCoin.unlockPrevision!.Display();

    private void PlaceMiniGame(MiniGame? template)
    {
        if (game.miniGame != null)
        {
            World.Destroy(game.miniGame.Object);
        }

        // Without a template the old mini-game is still gone, and Challenging then returns without
        // starting anything.
        if (template == null)
        {
            game.miniGame = null;
            return;
        }

        SceneObject copy = World.Instantiate(template.Object, game.map!.miniGamePos.Transform);
        // The copy stays inactive until Challenging switches it on, so the game does not run
        // during the countdown.
        copy.SetActive(false);
        game.miniGame = copy.Get<MiniGame>();
    }

    private void PlayCardSound() =>
        this.PlaySound("CardGame", 1f);
}
