using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>The records card of the home screen: every owned game, in the order it was acquired, with its best practice time and the day it was set.</summary>
public sealed class MenuRecords : AMenu
{
    /// <summary>The card's title in the game's texts.</summary>
    public const string TitleKey = "records.title";

    /// <summary>Shown for a game that has no record yet.</summary>
    public const string NoRecord = "-";

    [Required]
    public Button bClose = null!;

    /// <summary>One row per game the catalog holds; rows past the owned games are hidden.</summary>
    public SceneObject[] rows = Array.Empty<SceneObject>();
    public TextLabel[] names = Array.Empty<TextLabel>();
    public TextLabel[] bests = Array.Empty<TextLabel>();
    public TextLabel[] dates = Array.Empty<TextLabel>();

    /// <summary>Each game's name's key in the game's texts, game n at index n.</summary>
    public List<string> gameNames = new();

    private bool _listening;
    private Action? _refill;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_listening)
        {
            return;
        }

        _listening = true;
        bClose.Clicked.AddListener(Hide);
        texts.Changed += _refill ??= Refill;
    }

    public override void Display()
    {
        Fill();
        base.Display();
    }

    protected override void OnDestroyed()
    {
        if (_refill != null)
        {
            texts.Changed -= _refill;
        }

        base.OnDestroyed();
    }

    /// <summary>The rows again at a change of language while the card is up.</summary>
    private void Refill()
    {
        if (Object.IsActiveInHierarchy)
        {
            Fill();
        }
    }

    private void Fill()
    {
        List<int> games = dataManager.GetGames();
        List<PracticeRecord> records = dataManager.GetPracticeRecords();
        for (int i = 0; i < rows.Length; i++)
        {
            bool shown = i < games.Count;
            rows[i].SetActive(shown);
            if (!shown)
            {
                continue;
            }

            int n = games[i];
            PracticeRecord? best = DataManager.BestOf(records, n);
            if (n >= 0 && n < gameNames.Count)
            {
                names[i].TextKey = gameNames[n];
            }
            else
            {
                names[i].Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            bests[i].Text = best != null ? PracticeTimes.Seconds(texts, best.ms) : NoRecord;
            dates[i].Text = best != null ? best.date : string.Empty;
        }
    }
}
