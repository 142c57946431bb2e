using System.Globalization;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The start-up pass over saved values that would make the game unplayable (an edited or damaged save): each is
/// repaired once, its original kept aside. Counters are brought between their lowest value and
/// <see cref="MaxCount"/>; a value of the wrong kind (text where a number belongs) reads as its default. The setters
/// themselves store what they are given.
/// </summary>
public sealed partial class DataManager
{
    // Before every default-order start (the state machine's first map reads the level).
    protected override void OnStart() => RepairStoredValues();

    public void RepairStoredValues()
    {
        using (BeginBatch())
        {
            RepairCount(LEVEL, DEFAULT_LEVEL, 1);
            RepairCount(CHALLENGE, DEFAULT_CHALLENGE, 1);
            RepairCount(CANDY, DEFAULT_CANDY, 0);
            RepairCount(LASTLVLUNLOCK, DEFAULT_LVLUNLOCK, 0);
            RepairCount(PENDINGCANDY, 0, 0);
            RepairGames();
            RepairShop();
        }
    }

    /// <summary>Owned games hold 0 first, then each existing game number once, in the order acquired.</summary>
    public static List<int> CleanGames(IReadOnlyList<int> games, int gameCount)
    {
        var clean = new List<int> { 0 };
        for (int i = 0; i < games.Count; i++)
        {
            int n = games[i];
            if (n > 0 && n < gameCount && !clean.Contains(n))
            {
                clean.Add(n);
            }
        }

        return clean;
    }

    private void RepairCount(string key, int defaultValue, int lowest)
    {
        if (!HasKey(key))
        {
            return;
        }

        int value = HoldsInt(key) ? GetInt(key, defaultValue) : defaultValue;
        int bounded = Math.Clamp(value, lowest, MaxCount);
        if (bounded != value || !HoldsInt(key))
        {
            KeepDamaged(key, StoredText(key), bounded.ToString(CultureInfo.InvariantCulture));
            SetInt(key, bounded);
        }
    }

    private void RepairGames()
    {
        if (!TryGetObject(GAMES, out List<int>? games))
        {
            return;
        }

        List<int> clean = CleanGames(games!, resourcesManager != null ? resourcesManager.numberMiniGames : 1);
        if (clean.Count == games!.Count && clean.SequenceEqual(games))
        {
            return;
        }

        string repaired = GameJson.Write(clean);
        KeepDamaged(GAMES, GetString(GAMES, ""), repaired);
        SetGames(clean);
    }

    /// <summary>
    /// Each shop record counts 0 to the advertisements its game needs; a full count whose game is not owned (a run
    /// cut between the two before they were written together) gives the game.
    /// </summary>
    private void RepairShop()
    {
        IReadOnlyList<GameShop>? catalog = game != null && game.menuGame != null && game.menuGame.menuShop != null
            ? game.menuGame.menuShop.ListOfGameInShop
            : null;
        if (!TryGetObject(SHOPDATA, out List<DataContainer>? records))
        {
            return;
        }

        string original = GetString(SHOPDATA, "");
        bool bounded = false;
        var full = new List<int>();
        foreach (DataContainer record in records!)
        {
            if (record == null)
            {
                continue;
            }

            GameShop? offer = FindOffer(catalog, record.nbGame);
            int needed = offer != null ? CartContainer.Needed(offer) : MaxCount;
            int count = Math.Clamp(record.Reward, 0, needed);
            bounded |= count != record.Reward;
            record.Reward = count;
            if (offer != null && count == needed)
            {
                full.Add(record.nbGame);
            }
        }

        if (bounded)
        {
            KeepDamaged(SHOPDATA, original, GameJson.Write(records));
            SetDataShop(records);
        }

        int gameCount = resourcesManager != null ? resourcesManager.numberMiniGames : 1;
        foreach (int nbGame in full)
        {
            if (nbGame > 0 && nbGame < gameCount && !GetGames().Contains(nbGame))
            {
                World.Log.Warning($"[DATA] the advertisements for game {nbGame} were all watched but the game was not owned; it is now");
                AddGames(nbGame);
            }
        }
    }

    private static GameShop? FindOffer(IReadOnlyList<GameShop>? catalog, int nbGame)
    {
        for (int i = 0; catalog != null && i < catalog.Count; i++)
        {
            if (catalog[i] != null && catalog[i].nbGame == nbGame)
            {
                return catalog[i];
            }
        }

        return null;
    }
}
