/*
 * Checks how the best practice times are read from and written to "RECORDS1", a JSON list of game
 * number, milliseconds and date. One test stores a text before the game starts and reads the
 * record of game 3; the other records runs through the data object and counts the writes that
 * reach the store.
 */
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Core;

/// <summary>The stored best practice times: what a stored value reads as, and which runs replace it.</summary>
public sealed class PracticeRecordsTests
{
    /// <summary>
    /// An expected 0 stands for no record: zero and negative times and other games' entries are
    /// passed over. Of two entries for game 3, the smaller time wins, so 9000 and 7000 read as
    /// 7000.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("[{\"nbGame\":3,\"ms\":9000,\"date\":\"2026-12-30\"}]", 9000)]
    [InlineData("[{\"nbGame\":3,\"ms\":9000,\"date\":\"a\"},{\"nbGame\":3,\"ms\":7000,\"date\":\"b\"}]", 7000)]
    [InlineData("[{\"nbGame\":3,\"ms\":0,\"date\":\"a\"},{\"nbGame\":3,\"ms\":-5,\"date\":\"b\"}]", 0)]
    [InlineData("[{\"nbGame\":4,\"ms\":500,\"date\":\"a\"}]", 0)]
    [InlineData("[null]", 0)]
    [InlineData("not json", 0)]
    public void A_stored_value_reads_as_the_quickest_positive_time_of_its_game(string? stored, int best)
    {
        var store = new MemorySettingsStore();
        if (stored != null)
        {
            store.SetString("RECORDS1", stored);
        }

        using var game = new TestGame(new TestGameOptions { Store = store });

        PracticeRecord? record = game.Data.GetPracticeRecord(3);
        Assert.Equal(best, record != null ? record.ms : 0);
        if (stored == "not json")
        {
            Assert.Equal("not json", store.GetString("RECORDS1.damaged"));
        }
    }

    [Theory]
    [InlineData(0, 8000, true, 8000)]
    [InlineData(9000, 8000, true, 8000)]
    [InlineData(9000, 9000, false, 9000)]
    [InlineData(9000, 9500, false, 9000)]
    [InlineData(0, 0, false, 0)]
    [InlineData(9000, -1, false, 9000)]
    public void Only_a_strictly_quicker_positive_time_replaces_the_best(int before, int run, bool record, int after)
    {
        var store = new WriteCountingStore(new MemorySettingsStore());
        using var game = new TestGame(new TestGameOptions { Store = store });
        if (before > 0)
        {
            game.Data.RecordPracticeTime(3, before, "2026-12-30");
        }

        // A record of another game, to show that a new time for game 3 leaves it in the list.
        game.Data.RecordPracticeTime(5, 1234, "2026-12-31");
        // The preparing runs write too; clearing here leaves only the writes of the run under
        // test.
        store.Clear();

        PracticeOutcome outcome = game.Data.RecordPracticeTime(3, run, "2027-01-02");

        Assert.Equal((record, before), (outcome.IsRecord, outcome.PreviousBestMs));
        PracticeRecord? best = game.Data.GetPracticeRecord(3);
        Assert.Equal(after, best != null ? best.ms : 0);
        Assert.Equal(record ? "2027-01-02" : before > 0 ? "2026-12-30" : null, best?.date);
        Assert.Equal(1234, game.Data.GetPracticeRecord(5)!.ms);
        // A record costs one write of one key in one batch. A slower run, or a tie at 9000, writes
        // nothing and keeps the earlier date.
        Assert.Equal(record ? 1 : 0, store.Writes.GetValueOrDefault("RECORDS1"));
        Assert.Equal(record ? 1 : 0, store.Batches);
        Assert.Equal(record ? 1 : 0, store.Writes.Count);
    }
}
