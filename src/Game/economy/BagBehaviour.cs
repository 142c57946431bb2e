using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>Fills a page of the bag with the owned games and their best practice times; logical page p is drawn on physical page p mod 2.</summary>
public class BagBehaviour : QuarnBehaviour
{
    public Page[] pages = Array.Empty<Page>();

    /// <summary>The keys of the games' names in the game's texts by number, shown under their cartridges.</summary>
    public List<string> gameNames = new();

    public void SetGames(int pageIndex)
    {
        List<int> games = dataManager.GetGames();
        List<PracticeRecord> records = dataManager.GetPracticeRecords();
        Page page = pages[pageIndex % 2];
        for (int j = 0; j < page.images.Length; j++)
        {
            int i = (pageIndex * BagManager.PageStride) + j;
            bool filled = i < games.Count;
            if (filled && page.images[j] != null)
            {
                page.images[j].Sprite = resourcesManager.GetGameSprite(games[i]);
            }

            if (filled && j < page.names.Length && page.names[j] != null)
            {
                int n = games[i];
                page.names[j].TextKey = n >= 0 && n < gameNames.Count ? gameNames[n] : string.Empty;
            }

            if (j < page.cartouches.Length && page.cartouches[j] != null)
            {
                page.cartouches[j].SetActive(filled);
            }

            if (filled && j < page.bests.Length && page.bests[j] != null)
            {
                PracticeRecord? best = DataManager.BestOf(records, games[i]);
                page.bests[j]!.Text = best != null ? PracticeTimes.Seconds(texts, best.ms) : string.Empty;
            }
        }
    }
}
