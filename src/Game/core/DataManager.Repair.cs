using System.Globalization;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The start-up pass over saved values that would make the game unplayable (an edited or damaged save): each is
/// repaired once, its original kept aside. The setters themselves store what they are given.
/// </summary>
public sealed partial class DataManager
{
    // Before every default-order start (the state machine's first map reads the level).
    protected override void OnStart() => RepairStoredValues();

    public void RepairStoredValues()
    {
        using (BeginBatch())
        {
            RaiseToAtLeast(LEVEL, DEFAULT_LEVEL, 1);
            RaiseToAtLeast(CHALLENGE, DEFAULT_CHALLENGE, 1);
            RaiseToAtLeast(CANDY, DEFAULT_CANDY, 0);
            RaiseToAtLeast(LASTLVLUNLOCK, DEFAULT_LVLUNLOCK, 0);
            RepairGames();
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

    private void RaiseToAtLeast(string key, int defaultValue, int lowest)
    {
        int value = GetInt(key, defaultValue);
        if (value < lowest)
        {
            KeepDamaged(key, value.ToString(CultureInfo.InvariantCulture), lowest.ToString(CultureInfo.InvariantCulture));
            SetInt(key, lowest);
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
}
