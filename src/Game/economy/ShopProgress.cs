namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// The stored shop records by game number. Two catalog entries for one game share its first record: reads take the
/// first match and writes update it, so a duplicate never forks the progress.
/// </summary>
public static class ShopProgress
{
    /// <summary>Advertisements watched for <paramref name="nbGame"/>: the first matching record's, else 0.</summary>
    public static int RewardOf(List<DataContainer> stored, int nbGame)
    {
        DataContainer? record = Find(stored, nbGame);
        return record != null ? record.Reward : 0;
    }

    /// <summary>Writes <paramref name="record"/> into the first stored record of its game, or appends it; every other record stays.</summary>
    public static void Merge(List<DataContainer> stored, DataContainer record)
    {
        DataContainer? existing = Find(stored, record.nbGame);
        if (existing != null)
        {
            existing.Reward = record.Reward;
            return;
        }

        stored.Add(new DataContainer { nbGame = record.nbGame, Reward = record.Reward });
    }

    private static DataContainer? Find(List<DataContainer> stored, int nbGame)
    {
        for (int i = 0; i < stored.Count; i++)
        {
            if (stored[i] != null && stored[i].nbGame == nbGame)
            {
                return stored[i];
            }
        }

        return null;
    }
}
