/*
 * Runs the SQLite settings store against a real database file in a temporary folder and checks
 * durability, batching, recovery from damage and the fall back to memory. SettingsStoreContract
 * supplies the shared helpers and asks for its stores through CreateStore, which opens the same
 * StorePath on each call, so closing one store and creating another reads back what reached the
 * file. Log lines go to a recording sink, so a test can demand silence or an exact number of
 * entries. xUnit builds a new instance of the class for each test case, so folder and log start
 * fresh each time.
 */
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CartridgeDuel.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Logger _logger;
    private readonly RecordingLogSink _log;

    /// <summary>
    /// The sink comes back through the out parameter, already tied to the logger that is handed to
    /// the stores.
    /// </summary>
    public SqliteSettingsStoreTests()
    {
        _logger = RecordingLogSink.NewLogger(out _log);
    }

    /// <summary>
    /// The write-ahead log sits beside this path under the same name plus "-wal", which some tests
    /// rely on.
    /// </summary>
    private string StorePath => _folder.File("settings.db");

    /// <summary>
    /// A test's using blocks and declarations end before xUnit calls this, so its stores are closed
    /// by the time the folder is disposed.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    protected override ISettingsStore CreateStore() => new SqliteSettingsStore(StorePath, _logger);

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_survives_closing_and_reopening(object value)
    {
        // The block form closes the first store before the second opens, so the value can only
        // come from the file.
        using (ISettingsStore store = CreateStore())
        {
            Write(store, "KEY", value);
        }

        using ISettingsStore reopened = CreateStore();
        Assert.Equal(value, Read(reopened, "KEY", value));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_writes_of_a_batch_reach_the_file_together_when_the_outermost_scope_ends()
    {
        using ISettingsStore store = CreateStore();
        // Written outside any scope, so it is committed at once; this 5 is what the second store
        // still sees during the batch.
        store.SetInt("CANDY", 5);
        using (store.BeginBatch())
        {
            store.SetInt("LEVEL", 2);
            using (store.BeginBatch())
            {
                store.SetInt("CANDY", 40);
                // Deleting a key that was never set must neither fail nor spoil the batch around
                // it.
                store.Delete("GONE");
            }

            // The inner scope has ended but the outer one has not: the writing store already reads
            // its own 40, while a second store on the same file still finds 5 and no LEVEL.
            Assert.Equal(40, store.GetInt("CANDY"));
            using ISettingsStore meanwhile = CreateStore();
            Assert.Equal((5, false), (meanwhile.GetInt("CANDY"), meanwhile.Has("LEVEL")));
        }

        using ISettingsStore after = CreateStore();
        // The first store is still open here, so it is the end of the outer scope, not closing,
        // that made both values visible.
        Assert.Equal((40, 2), (after.GetInt("CANDY"), after.GetInt("LEVEL")));
        Assert.True(store.IsDurable);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Deletes_and_kind_changes_survive_closing_and_reopening()
    {
        using (ISettingsStore store = CreateStore())
        {
            store.SetInt("GONE1", 1);
            store.Delete("GONE1");
            store.SetInt("KIND1", 1);
            // Setting a string on a key that held an integer replaces the integer, so a later
            // GetInt gives 0 and not the old 1.
            store.SetString("KIND1", "now text");
            store.Save();
        }

        using ISettingsStore reopened = CreateStore();
        Assert.False(reopened.Has("GONE1"));
        Assert.Equal("now text", reopened.GetString("KIND1"));
        Assert.Equal(0, reopened.GetInt("KIND1"));
    }

    [Fact]
    public void DeleteAll_is_durable()
    {
        // No Save is called here: the deletion has to last through closing alone.
        using (ISettingsStore store = CreateStore())
        {
            store.SetInt("A", 1);
            store.DeleteAll();
        }

        using ISettingsStore reopened = CreateStore();
        Assert.False(reopened.Has("A"));
    }

    [Fact]
    public void The_file_is_in_wal_mode_with_full_sync()
    {
        // Held as the concrete type because the test needs the store's own connection. The
        // synchronous setting belongs to a connection, so asking over another one would prove
        // nothing.
        using var store = new SqliteSettingsStore(StorePath, _logger);
        Assert.True(store.IsPersistent);
        Assert.Equal("wal", Pragma(store.Connection!, "journal_mode"));
        Assert.Equal("2", Pragma(store.Connection!, "synchronous"));
    }

    [Fact]
    public void A_zero_length_file_opens_as_an_empty_store()
    {
        // SQLite treats an empty file as a valid new database, so the store must use it in place,
        // with no warning and no copy put aside.
        File.WriteAllBytes(StorePath, []);

        using (ISettingsStore store = CreateStore())
        {
            store.SetInt("A", 1);
        }

        using ISettingsStore reopened = CreateStore();
        Assert.Equal(1, reopened.GetInt("A"));
        Assert.Empty(_log.Entries);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*damaged*"));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("truncated database")]
    [InlineData("broken header")]
    [InlineData("foreign database")]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_opens(string damage)
    {
        // The bytes are taken before the store opens, to prove later that the backup is an
        // untouched copy.
        byte[] original = MakeDamagedFile(damage);
        // A leftover write-ahead log belongs to the damaged database, so it has to move away with
        // it and not stay beside the fresh one.
        byte[] staleWal = [1, 2, 3, 4, 5];
        File.WriteAllBytes(StorePath + "-wal", staleWal);

        using (ISettingsStore store = CreateStore())
        {
            Assert.True(((SqliteSettingsStore)store).IsPersistent);
            // K0 is the first key WriteRealStore writes, so finding it would mean that old content
            // had leaked into the fresh store.
            Assert.False(store.Has("K0"));
            store.SetInt("FRESH", 3);
        }

        // The pattern also matches the "-wal" and "-shm" companions of the backup; the filter
        // leaves the database file itself, which must exist exactly once.
        string backup = Assert.Single(Directory.GetFiles(_folder.Path, "settings.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllBytes(backup));
        Assert.Equal(staleWal, File.ReadAllBytes(backup + "-wal"));
        (LogLevel level, string line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains(backup, line);

        using ISettingsStore reopened = CreateStore();
        Assert.Equal(3, reopened.GetInt("FRESH"));
        // The count is still one, because reopening finds a healthy file and has nothing to
        // report.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void An_unwritable_folder_at_open_gives_a_memory_store_and_one_log_line()
    {
        string path = UnwritableFolderPath();

        using var store = new SqliteSettingsStore(path, _logger);
        // Sets, a delete and a save all have to work without a file, and together with the failed
        // open they may leave only one warning.
        store.SetInt("LEVEL1", 2);
        store.SetString("GAMES1", "[0]");
        store.Delete("GAMES1");
        store.Save();

        Assert.False(store.IsPersistent);
        Assert.Equal(2, store.GetInt("LEVEL1"));
        Assert.False(store.Has("GAMES1"));
        (LogLevel level, _) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, level);
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("read-only file")]
    public void Refused_writes_log_once_play_on_in_memory_and_reach_the_file_together_once_it_takes_writes(string fault)
    {
        // Large enough not to fit into the free space of the pages the file already has, so a cap
        // on the page count really makes the write fail.
        string big = new('x', 200_000);
        using (var store = new SqliteSettingsStore(StorePath, _logger))
        {
            store.SetInt("LEVEL1", 3);
            store.SetInt("CANDY1", 10);
            SqliteConnection connection = store.Connection!;
            // Capping the page count at its present value stops the file from growing, as on a
            // full disk; query_only refuses all changes. Both act only on this connection, so
            // other stores can still open the file.
            Execute(connection, fault == "full disk"
                ? $"PRAGMA max_page_count = {Pragma(connection, "page_count")}"
                : "PRAGMA query_only = 1");

            store.SetString("GAMES1", big);
            store.SetInt("LEVEL1", 4);
            store.Delete("CANDY1");
            // A batch that ends while writes are refused must be kept in memory like the single
            // writes before it.
            using (store.BeginBatch())
            {
                store.SetString("GAMES1", big + "y");
                store.SetInt("PENDINGCANDY1", 60);
            }

            Assert.Equal((4, false, big + "y"), (store.GetInt("LEVEL1"), store.Has("CANDY1"), store.GetString("GAMES1")));
            Assert.False(store.IsDurable);
            (LogLevel level, string line) = Assert.Single(_log.Entries);
            Assert.Equal(LogLevel.Warning, level);
            Assert.Contains("failed", line);
            using (ISettingsStore meanwhile = CreateStore())
            {
                // The file still holds the last accepted state, LEVEL1 = 3 and CANDY1 = 10. Not
                // even the small changes have slipped in ahead of the big one, so a reader never
                // sees half of the pending set.
                Assert.Equal((3, 10, false), (meanwhile.GetInt("LEVEL1"), meanwhile.GetInt("CANDY1"), meanwhile.Has("GAMES1")));
            }

            Execute(connection, fault == "full disk" ? "PRAGMA max_page_count = 1073741823" : "PRAGMA query_only = 0");
            // One ordinary write is enough to carry the whole backlog to the file; no Save or
            // reopening is needed.
            store.SetInt("CHALLENGE1", 2);
            Assert.True(store.IsDurable);
            // The second entry reports the recovery, at Info level. The writes refused in between
            // added none.
            Assert.Equal(2, _log.Entries.Count);
            Assert.Equal(LogLevel.Info, _log.Entries[1].Level);
        }

        using ISettingsStore reopened = CreateStore();
        Assert.Equal((4, false, 60, 2), (reopened.GetInt("LEVEL1"), reopened.Has("CANDY1"), reopened.GetInt("PENDINGCANDY1"), reopened.GetInt("CHALLENGE1")));
        Assert.Equal(big + "y", reopened.GetString("GAMES1"));
    }

    [Fact]
    public void A_clean_close_leaves_no_write_ahead_data_beside_the_file()
    {
        using (ISettingsStore store = CreateStore())
        {
            // Each write outside a batch commits by itself, so these values pass through the
            // write-ahead log before closing folds them into the main file.
            for (int i = 0; i < 50; i++)
            {
                store.SetString("K" + i, new string('v', 4000));
            }
        }

        string wal = StorePath + "-wal";
        // Either outcome is fine: the log may be gone or left behind empty.
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0);
        using ISettingsStore reopened = CreateStore();
        Assert.Equal(4000, reopened.GetString("K49").Length);
    }

    /// <summary>
    /// Leaves a file of the named kind at StorePath and returns its exact bytes for comparison with
    /// the backup.
    /// </summary>
    private byte[] MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                byte[] noise = new byte[8192];
                // The fixed seed gives the same noise on each run of the same runtime.
                new Random(26).NextBytes(noise);
                File.WriteAllBytes(StorePath, noise);
                break;
            case "truncated database":
                WriteRealStore();
                byte[] whole = File.ReadAllBytes(StorePath);
                // The first half keeps the SQLite header, so the file looks genuine at its start
                // and the damage shows only beyond that.
                File.WriteAllBytes(StorePath, whole[..(whole.Length / 2)]);
                break;
            case "broken header":
                WriteRealStore();
                // The first 16 bytes of a SQLite file are its signature. The replacement text is
                // also 16 bytes long, counting its closing zero, so only the signature changes.
                byte[] bytes = File.ReadAllBytes(StorePath);
                "not our header!\0"u8.CopyTo(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "foreign database":
                // A sound database with somebody else's table. Pooling is off so that disposing
                // the connection really closes the file before the store under test has to move
                // it.
                using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
                {
                    connection.Open();
                    Execute(connection, "CREATE TABLE players (name TEXT, score INTEGER); INSERT INTO players VALUES ('a', 1)");
                }

                break;
        }

        return File.ReadAllBytes(StorePath);
    }

    // Enough rows for the table to span many pages, so that cutting the file loses pages the header still counts.
    private void WriteRealStore()
    {
        // Uses a logger of its own, so nothing this helper does can add to the entries the test
        // counts.
        using var store = new SqliteSettingsStore(StorePath, new Logger());
        for (int i = 0; i < 200; i++)
        {
            store.SetString("K" + i, new string('v', 1000));
        }
    }

    /// <summary>
    /// A settings path in a folder this process cannot write: a read-only folder, or for a user whom permissions do
    /// not stop (root), a folder beneath a regular file.
    /// </summary>
    private string UnwritableFolderPath()
    {
        string folder = _folder.File("locked");
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        try
        {
            // Trying a write settles the matter better than checking the user: on Windows no mode
            // was set, and root ignores it, so there the probe succeeds and the second way is
            // taken.
            File.WriteAllBytes(Path.Combine(folder, "probe"), []);
        }
        catch (UnauthorizedAccessException)
        {
            return Path.Combine(folder, "settings.db");
        }

        // Nothing can be created beneath a regular file, whatever rights the process has.
        string notAFolder = _folder.File("plain-file");
        File.WriteAllBytes(notAFolder, []);
        return Path.Combine(notAFolder, "settings.db");
    }

    private static string Pragma(SqliteConnection connection, string name)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA " + name;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture)!;
    }

    /// <summary>
    /// The text may hold several statements separated by semicolons, as the foreign database case
    /// does.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
