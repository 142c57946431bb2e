using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The best practice time of each game, kept apart from the road's values under a key of its own so that practice
/// can never touch them. An entry without a positive time is read as no record.
/// </summary>
public sealed partial class DataManager
{
    private static readonly string RECORDS = "RECORDS";

    public List<PracticeRecord> GetPracticeRecords()
    {
        if (!TryGetObject(RECORDS, out List<PracticeRecord>? records))
        {
            return new List<PracticeRecord>();
        }

        records!.RemoveAll(r => r == null || r.ms <= 0);
        return records;
    }

    /// <summary>The stored best of <paramref name="nbGame"/>, or none; of two entries for one game the quicker counts.</summary>
    public PracticeRecord? GetPracticeRecord(int nbGame) => BestOf(GetPracticeRecords(), nbGame);

    /// <summary>
    /// Counts a finished practice run: the best is replaced only by a strictly quicker time, and that single value
    /// is the batch's only write. A time that is not positive is not a run and changes nothing.
    /// </summary>
    public PracticeOutcome RecordPracticeTime(int nbGame, int ms, string date)
    {
        List<PracticeRecord> records = GetPracticeRecords();
        PracticeRecord? best = BestOf(records, nbGame);
        int previous = best != null ? best.ms : 0;
        bool record = ms > 0 && (best == null || ms < best.ms);
        if (record)
        {
            records.RemoveAll(r => r.nbGame == nbGame);
            records.Add(new PracticeRecord { nbGame = nbGame, ms = ms, date = date });
            using (BeginBatch())
            {
                SetObject(RECORDS, records);
            }
        }

        return new PracticeOutcome(nbGame, ms, previous, record);
    }

    /// <summary>The quickest entry of <paramref name="nbGame"/> in <paramref name="records"/>, or none.</summary>
    public static PracticeRecord? BestOf(List<PracticeRecord> records, int nbGame)
    {
        PracticeRecord? best = null;
        foreach (PracticeRecord r in records)
        {
            if (r.nbGame == nbGame && (best == null || r.ms < best.ms))
            {
                best = r;
            }
        }

        return best;
    }
}
