using CartridgeDuel.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace CartridgeDuel.Engine.Storage;

/// <summary>
/// Settings in a SQLite file (WAL journal, synchronous FULL). Reads come from an in-memory mirror of the table,
/// which every write changes at once: the game always plays on with what it last set. Each write outside a batch
/// is one autocommit statement, on disk when the call returns, so a killed process leaves each row old or new,
/// never torn. A write the file refuses (a full disk) is logged once until writes work again, and its key goes with
/// the next write that reaches the file. Opening is in SqliteSettingsStore.Open.cs, batches in .Batch.cs.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore
{
    private readonly string _path;
    private readonly Logger _logger;
    private readonly SettingsTable _table = new();
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _upsertKey;
    private SqliteParameter? _upsertKind;
    private SqliteParameter? _upsertValue;
    private SqliteCommand? _delete;
    private SqliteParameter? _deleteKey;
    private SqliteCommand? _deleteAll;
    private SqliteCommand? _checkpoint;
    private SqliteCommand? _truncate;
    private SqliteCommand? _begin;
    private SqliteCommand? _commit;
    private SqliteCommand? _rollback;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _unsavedClear;
    private bool _writesFailing;
    private string? _failure;
    private string? _setAside;
    private bool _disposed;

    /// <summary>Opens the store at <paramref name="path"/>; never throws for a missing, damaged or unwritable file.</summary>
    public SqliteSettingsStore(string path, Logger logger)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(logger);
        _path = Path.GetFullPath(path);
        _logger = logger;
        Open();
    }

    public string? SetAsidePath => _setAside;

    /// <summary>False when the file could not be opened for writing and this run keeps its settings in memory.</summary>
    public bool IsPersistent => _connection != null;

    internal SqliteConnection? Connection => _connection;

    public bool Has(string key) => _table.Has(key);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, StoredSetting.OfInt(value));

    public void SetFloat(string key, float value) => Write(key, StoredSetting.OfFloat(value));

    public void SetString(string key, string value) => Write(key, StoredSetting.OfString(value ?? string.Empty));

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _table.Delete(key);
        MarkUnsaved(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _table.Clear();
        if (_connection == null)
        {
            return;
        }

        _unsaved.Clear();
        _unsavedClear = true;
        if (_batchDepth == 0)
        {
            Flush();
        }
    }

    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null)
        {
            Flush();
            TryRun(_checkpoint!);
        }
    }

    /// <summary>
    /// Writes what is still unsaved, then folds the write-ahead file into the database and empties it, so a clean
    /// exit leaves the settings in one file.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_connection != null)
        {
            Flush();
            TryRun(_truncate!);
        }

        _disposed = true;
        CloseConnection();
    }

    private void Write(string key, StoredSetting setting)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _table.Set(key, setting);
        MarkUnsaved(key);
    }

    // Writes are rare (game events, not frames); boxing the value into the parameter is accepted here.
    private bool WriteRow(string key)
    {
        if (!_table.TryGet(key, out StoredSetting setting))
        {
            _deleteKey!.Value = key;
            return TryRun(_delete!);
        }

        _upsertKey!.Value = key;
        _upsertKind!.Value = (int)setting.Kind;
        _upsertValue!.Value = setting.Kind switch
        {
            SettingKind.Int => setting.Int,

            // SQLite has no NaN: it goes to the file as NULL and comes back as NaN.
            SettingKind.Float => float.IsNaN(setting.Float) ? DBNull.Value : setting.Float,
            _ => setting.Text!,
        };
        return TryRun(_upsert!);
    }

    /// <summary>Runs one statement; a refusal is kept for <see cref="Report"/> rather than thrown.</summary>
    private bool TryRun(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            _failure ??= e.Message;
            return false;
        }
    }

    /// <summary>Logs the first failed write of a run of failures, and the first write that works after them.</summary>
    private void Report(bool written)
    {
        if (!written && !_writesFailing)
        {
            _writesFailing = true;
            _logger.Warning($"Settings write to {_path} failed ({_failure}); this run plays on with its values in memory");
        }
        else if (written && _writesFailing)
        {
            _writesFailing = false;
            _logger.Info($"Settings writes to {_path} work again");
        }

        _failure = null;
    }

    private void PrepareCommands(SqliteConnection connection)
    {
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.AddWithValue("$value", DBNull.Value);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM settings";
        _deleteAll.Prepare();

        _checkpoint = connection.CreateCommand();
        _checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        _checkpoint.Prepare();

        _truncate = Command(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        _begin = Command(connection, "BEGIN IMMEDIATE");
        _commit = Command(connection, "COMMIT");
        _rollback = Command(connection, "ROLLBACK");
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _checkpoint?.Dispose();
        _truncate?.Dispose();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _upsert = _delete = _deleteAll = _checkpoint = _truncate = _begin = _commit = _rollback = null;
        _connection?.Dispose();
        _connection = null;
    }
}
