using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>
/// The practice card. Offered from a cartridge of the open bag: the game, its best time and "练习". After a run:
/// its time, with "新纪录!" and the old best when it beat it, or the best beside it; the avatar waits until it closes.
/// </summary>
public sealed class MenuPractice : AMenu
{
    public const string PracticeText = "练习";
    public const string RecordText = "新纪录!";

    [Required]
    public TextLabel title = null!;
    [Required]
    public TextLabel line = null!;
    [Required]
    public TextLabel subline = null!;
    public Picture? cart;
    [Required]
    public Button bPractice = null!;
    [Required]
    public Button bClose = null!;
    [Required]
    public Button bOk = null!;

    /// <summary>Each game's name, game n at index n; a game past its end is titled "练习".</summary>
    public List<string> gameNames = new();

    private int _offered = -1;
    private bool _holdsControl;
    private bool _listening;

    /// <summary>The game offered for practice while the card offers one; else -1.</summary>
    public int Offered => _offered;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_listening)
        {
            return;
        }

        _listening = true;
        bPractice.Clicked.AddListener(Practise);
        bClose.Clicked.AddListener(Hide);
        bOk.Clicked.AddListener(Hide);
    }

    /// <summary>Offers a run of <paramref name="nbGame"/> when a run may start now; else shows nothing.</summary>
    public void Offer(int nbGame)
    {
        if (!game.menuGame.CanOfferPractice || !dataManager.GetGames().Contains(nbGame))
        {
            return;
        }

        _offered = nbGame;
        ShowGame(nbGame);
        PracticeRecord? best = dataManager.GetPracticeRecord(nbGame);
        line.Text = best != null ? "最佳 " + PracticeTimes.Seconds(best.ms) : "还没有纪录";
        MiniGame? template = resourcesManager.GetMiniGame(nbGame);
        subline.Text = template != null ? "目标 " + template.scoreToBeat.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 分" : string.Empty;
        ShowButtons(offer: true);
        Display();
    }

    public void ShowResult(PracticeOutcome outcome)
    {
        _offered = -1;
        ShowGame(outcome.NbGame);
        if (outcome.IsRecord)
        {
            title.Text = RecordText;
        }

        line.Text = "用时 " + PracticeTimes.Seconds(outcome.Ms);
        subline.Text = !outcome.HadBest ? "第一个纪录"
            : outcome.IsRecord ? "旧纪录 " + PracticeTimes.Seconds(outcome.PreviousBestMs)
            : "最佳 " + PracticeTimes.Seconds(outcome.BestMs);
        ShowButtons(offer: false);
        if (!_holdsControl)
        {
            _holdsControl = true;
            player.IsControllable = false;
        }

        Display();
    }

    public override void Hide()
    {
        _offered = -1;
        if (_holdsControl)
        {
            _holdsControl = false;
            player.IsControllable = true;
        }

        base.Hide();
    }

    private void Practise()
    {
        int nbGame = _offered;
        Hide();
        if (nbGame >= 0)
        {
            game.menuGame.Practise(nbGame);
        }
    }

    private void ShowGame(int nbGame)
    {
        title.Text = nbGame >= 0 && nbGame < gameNames.Count && gameNames[nbGame].Length > 0 ? gameNames[nbGame] : PracticeText;
        if (cart != null)
        {
            cart.Sprite = resourcesManager.GetCartSprite(nbGame);
        }
    }

    private void ShowButtons(bool offer)
    {
        bPractice.Object.SetActive(offer);
        bClose.Object.SetActive(offer);
        bOk.Object.SetActive(!offer);
    }
}
