using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>
/// The practice card. Offered from a cartridge of the open bag: the game, its best time and "练习". After a run:
/// its time, with "新纪录!" and the old best when it beat it, or the best beside it; the avatar waits until it closes.
/// Its lines are written again when the language changes while it is up.
/// </summary>
public sealed class MenuPractice : AMenu
{
    public const string PracticeKey = "practice.title";
    public const string RecordKey = "practice.record";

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

    /// <summary>Each game's name's key in the game's texts, game n at index n; a game past its end is titled "练习".</summary>
    public List<string> gameNames = new();

    private int _offered = -1;
    private bool _holdsControl;
    private bool _listening;
    private PracticeOutcome? _result;
    private Action? _rewrite;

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
        texts.Changed += _rewrite ??= Rewrite;
    }

    protected override void OnDestroyed()
    {
        if (_rewrite != null)
        {
            texts.Changed -= _rewrite;
        }

        base.OnDestroyed();
    }

    /// <summary>Offers a run of <paramref name="nbGame"/> when a run may start now; else shows nothing.</summary>
    public void Offer(int nbGame)
    {
        if (!game.menuGame.CanOfferPractice || !dataManager.GetGames().Contains(nbGame))
        {
            return;
        }

        _offered = nbGame;
        _result = null;
        WriteOffer(nbGame);
        ShowButtons(offer: true);
        Display();
    }

    public void ShowResult(PracticeOutcome outcome)
    {
        _offered = -1;
        _result = outcome;
        WriteResult(outcome);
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
        _result = null;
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

    private void Rewrite()
    {
        if (_result is PracticeOutcome result)
        {
            WriteResult(result);
        }
        else if (_offered >= 0)
        {
            WriteOffer(_offered);
        }
    }

    private void WriteOffer(int nbGame)
    {
        ShowGame(nbGame);
        PracticeRecord? best = dataManager.GetPracticeRecord(nbGame);
        line.Text = best != null ? texts.Format("practice.best", PracticeTimes.Seconds(texts, best.ms)) : texts["practice.no_record"];
        MiniGame? template = resourcesManager.GetMiniGame(nbGame);
        subline.Text = template != null ? texts.Format("practice.goal", template.scoreToBeat) : string.Empty;
    }

    private void WriteResult(PracticeOutcome outcome)
    {
        ShowGame(outcome.NbGame);
        if (outcome.IsRecord)
        {
            title.TextKey = RecordKey;
        }

        line.Text = texts.Format("practice.time", PracticeTimes.Seconds(texts, outcome.Ms));
        subline.Text = !outcome.HadBest ? texts["practice.first_record"]
            : outcome.IsRecord ? texts.Format("practice.old_record", PracticeTimes.Seconds(texts, outcome.PreviousBestMs))
            : texts.Format("practice.best", PracticeTimes.Seconds(texts, outcome.BestMs));
    }

    private void ShowGame(int nbGame)
    {
        title.TextKey = nbGame >= 0 && nbGame < gameNames.Count && gameNames[nbGame].Length > 0 ? gameNames[nbGame] : PracticeKey;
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
