using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The unlock forecast shown after a won duel: the next game to win, filled like a gauge by the wins counted.</summary>
public class UnlockPrevision : AMenu
{
    private const float NoThxDelay = 2f;
    private const float GaugeSeconds = 1f;

    public Picture? imageGame;
    public Picture? filledImage;
    public TextLabel? tPoucentage;
    public Button? bNoThx;
    public TextLabel? tNoThx;
    public Button? bUnlock;

    /// <summary>Shown in place of <see cref="bUnlock"/> once the forecast game is the player's: nothing is left to unlock.</summary>
    public SceneObject? ownedMark;
    private int _currentModulo = 3;
    private int _lastLevel;
    private int _currentUnlockGame;
    [SceneSet]
    private List<int> _unlockGames = new();
    private int _shownPercent;

    // The count of the last won duel as the display shows it, and whether it unlocked the forecast game.
    private int _countShown;
    private bool _unlocked;
    private bool _winCounted;
    private Action? _showNoThx;
    private Action? _showOwned;

    public List<int> UnlockGames
    {
        get => _unlockGames;
        set => _unlockGames = value;
    }

    public int LastLevel => _lastLevel;

    public int CurrentModulo => _currentModulo;

    public int CurrentUnlockGame => _currentUnlockGame;

    protected override void OnCreate()
    {
        base.OnCreate();
        _lastLevel = dataManager.GetLastLvlUnlock();
        _showNoThx = ShowNoThx;
        _showOwned = ShowOwned;
        if (bNoThx != null)
        {
            bNoThx.Clicked.AddListener(Hide);
        }

        if (bUnlock != null)
        {
            bUnlock.Clicked.AddListener(AskRewardedUnlock);
        }
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        dataManager.SetLastLvlUnlock(_lastLevel);
    }

    protected override void OnPause(bool pause)
    {
        if (pause)
        {
            dataManager.SetLastLvlUnlock(_lastLevel);
        }
    }

    public override void Display()
    {
        game.menuGame.HideScorePanel();
        base.Display();
        InvokeCallback(NoThxDelay, _showNoThx!, false);
        InitUnlock();
    }

    public override void Hide()
    {
        if (bNoThx != null)
        {
            bNoThx.Object.SetActive(false);
        }

        game.menuGame.menuCoin.earnCoin!.Display();
        base.Hide();
    }

    public int GetNbUnlock()
    {
        int game = FirstNotOwned();
        if (game == 0)
        {
            Hide();
        }

        return game;
    }

    /// <summary>
    /// Counts a won duel and unlocks the game it completes, at the moment of the win, so that the win is stored with
    /// the level it raised; the display that follows only shows the count.
    /// </summary>
    public void CountWin()
    {
        _winCounted = true;
        _currentUnlockGame = FirstNotOwned();
        if (_currentUnlockGame == 0)
        {
            return;
        }

        SetLastLevel(DataManager.CappedSum(_lastLevel, 1));

        // The first won duel (level 2 right after it) unlocks at once, and then counts as the first of the next three.
        bool first = dataManager.GetLevel() == 2;
        _currentModulo = first ? 1 : 3;
        _countShown = _lastLevel;
        _unlocked = _lastLevel % _currentModulo == 0;
        if (_unlocked)
        {
            SetLastLevel(0);
            dataManager.AddGames(_currentUnlockGame);
        }

        if (first)
        {
            SetLastLevel(1);
        }
    }

    /// <summary>Shows the win counted at the win (or counts it now when none was): the picture, the gauge and the label.</summary>
    public void InitUnlock()
    {
        if (!_winCounted)
        {
            CountWin();
        }

        _winCounted = false;
        if (_currentUnlockGame == 0)
        {
            Hide();
            return;
        }

        InitSprite(resourcesManager.GetCartSprite(_currentUnlockGame));
        SetUnlock();
    }

    public void SetUnlock()
    {
        if (tPoucentage != null)
        {
            tPoucentage.Text = "0";
        }

        float f = (float)_countShown / _currentModulo;
        int p = (int)MathF.Round(f * 100f, MidpointRounding.ToEven);
        AnimateGauge(f, p);
        SetNoThxText(_unlocked ? "forecast.unlock" : "forecast.no_thanks");
        bool owned = dataManager.GetGames().Contains(_currentUnlockGame);
        if (bUnlock != null)
        {
            bUnlock.Object.SetActive(!owned);
        }

        // The mark tells what the full gauge did, so it waits for the gauge to fill.
        if (ownedMark != null)
        {
            ownedMark.SetActive(false);
            if (owned)
            {
                InvokeCallback(GaugeSeconds, _showOwned!, false);
            }
        }
    }

    private void ShowOwned() => ownedMark?.SetActive(true);

    public void InitSprite(Engine.Rendering.Sprite? sprite)
    {
        if (imageGame != null)
        {
            imageGame.Sprite = sprite;
        }

        if (filledImage != null)
        {
            filledImage.Sprite = sprite;
        }
    }

    public void UnlockReward()
    {
        if (dataManager.GetGames().Contains(_currentUnlockGame))
        {
            Hide();
            return;
        }

        SetLastLevel(0);
        dataManager.AddGames(_currentUnlockGame);
        Hide();
    }

    private int FirstNotOwned()
    {
        List<int> owned = dataManager.GetGames();
        for (int i = 0; i < _unlockGames.Count; i++)
        {
            if (!owned.Contains(_unlockGames[i]))
            {
                return _unlockGames[i];
            }
        }

        return 0;
    }

    private void AnimateGauge(float fill, int percent)
    {
        _shownPercent = 0;
        Tweens.StopAll(this);
        Tweens.Int(() => _shownPercent, ShowPercent, percent, GaugeSeconds, this);
        if (filledImage != null)
        {
            Picture gauge = filledImage;
            gauge.FillAmount = 0f;
            Tweens.Float(() => gauge.FillAmount, v => gauge.FillAmount = v, fill, GaugeSeconds, this);
        }
    }

    private void ShowPercent(int value)
    {
        _shownPercent = value;
        if (tPoucentage != null)
        {
            tPoucentage.Text = PercentText.Of(value);
        }
    }

    private void SetNoThxText(string key)
    {
        if (tNoThx != null)
        {
            tNoThx.TextKey = key;
        }
    }

    /// <summary>The counter is written whenever it changes: quit and pause hooks do not reach a hidden forecast.</summary>
    private void SetLastLevel(int value)
    {
        _lastLevel = value;
        dataManager.SetLastLvlUnlock(value);
    }

    private void ShowNoThx()
    {
        if (bNoThx != null)
        {
            bNoThx.Object.SetActive(true);
        }
    }

    private void AskRewardedUnlock()
    {
        quarnManager.adsManager.ShowRewarded(watched =>
        {
            if (watched)
            {
                UnlockReward();
            }
        });
    }
}
