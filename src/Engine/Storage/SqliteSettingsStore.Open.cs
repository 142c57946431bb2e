using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CartridgeDuel.Engine.Storage;

public sealed partial class SqliteSettingsStore
{
    // SQLite result codes that mean the file's content is broken, not that it cannot be reached.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Marks a file as one of ours ("CDst"), so that a foreign database at our path is treated as damage.
    private const int ApplicationId = 0x43447374;

    private enum FileSchema
    {
        Empty,
        Ours,
        Foreign,
    }

    private void Open()
    {
        try
        {
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (File.Exists(_path))
            {
                string? damage = ReadExisting(_path);
                if (damage != null)
                {
                    _table.Clear();
                    string backup = _setAside = MoveAside();
                    _logger.Warning($"Settings file {_path} is damaged ({damage}); moved it to {backup} and started empty settings");
                }
            }

            OpenForWriting();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            _logger.Warning($"Settings file {_path} cannot be written ({e.Message}); this run keeps settings in memory only");
            if (_table.Count == 0 && File.Exists(_path))
            {
                LoadWithoutSharedMemory();
            }
        }
    }

    /// <summary>
    /// In a read-only folder a WAL reader cannot create its shared-memory file; an immutable open still reads the
    /// main file, so the last checkpointed save is played on in memory. Best effort: any failure leaves it empty.
    /// </summary>
    private void LoadWithoutSharedMemory()
    {
        try
        {
            if (ReadExisting(new Uri(_path).AbsoluteUri + "?immutable=1") != null)
            {
                _table.Clear();
            }
        }
        catch (SqliteException)
        {
            _table.Clear();
        }
    }

    /// <summary>
    /// Checks and loads the file through a read-only connection, which never writes to the file (no checkpoint on
    /// close), so a damaged file is moved aside with the bytes it had. Returns why the file is damaged, or null.
    /// </summary>
    private string? ReadExisting(string dataSource)
    {
        using var connection = new SqliteConnection(ConnectionString(dataSource, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            string integrity = QueryText(connection, "PRAGMA quick_check");
            if (integrity != "ok")
            {
                return "integrity check: " + integrity;
            }

            FileSchema schema = ReadSchema(connection);
            if (schema == FileSchema.Foreign)
            {
                return "not a settings database";
            }

            if (schema == FileSchema.Ours)
            {
                LoadRows(connection);
            }

            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

    private void OpenForWriting()
    {
        var connection = new SqliteConnection(ConnectionString(_path, SqliteOpenMode.ReadWriteCreate));
        _connection = connection;
        connection.Open();
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
        if (ReadSchema(connection) == FileSchema.Empty)
        {
            Execute(connection,
                $"PRAGMA application_id = {ApplicationId}; " +
                "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        }
        else if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            // SQLite opens a file it may not write (a read-only folder or mount) for reading without a word: such a
            // store says at once that it keeps its changes in memory.
            throw new IOException("the file can only be read");
        }

        PrepareCommands(connection);
    }

    private static FileSchema ReadSchema(SqliteConnection connection)
    {
        int objects = int.Parse(QueryText(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
        if (objects == 0)
        {
            return FileSchema.Empty;
        }

        bool ours = QueryText(connection, "PRAGMA application_id") == ApplicationId.ToString(CultureInfo.InvariantCulture)
            && QueryText(connection, "SELECT group_concat(name, ',') FROM pragma_table_info('settings')") == "key,kind,value";
        return ours ? FileSchema.Ours : FileSchema.Foreign;
    }

    private void LoadRows(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using SqliteDataReader reader = command.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (TryReadRow(reader, out string key, out StoredSetting setting))
            {
                _table.Set(key, setting);
            }
            else
            {
                skipped++;
            }
        }

        if (skipped > 0)
        {
            _logger.Warning($"Settings file {_path}: skipped {skipped} rows whose value does not match their kind");
        }
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out StoredSetting setting)
    {
        key = reader.IsDBNull(0) ? string.Empty : reader.GetString(0);
        object value = reader.GetValue(2);
        switch ((SettingKind)reader.GetInt64(1))
        {
            case SettingKind.Int when value is long integer && integer >= int.MinValue && integer <= int.MaxValue:
                setting = StoredSetting.OfInt((int)integer);
                return true;
            case SettingKind.Float when value is double real:
                setting = StoredSetting.OfFloat((float)real);
                return true;
            case SettingKind.Float when value is DBNull:
                setting = StoredSetting.OfFloat(float.NaN);
                return true;
            case SettingKind.String when value is string text:
                setting = StoredSetting.OfString(text);
                return true;
            default:
                setting = default;
                return false;
        }
    }

    /// <summary>Renames the file and its WAL and shared-memory files to a kept backup; returns the backup's path.</summary>
    private string MoveAside()
    {
        string stem = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string backup = stem;
        for (int n = 1; File.Exists(backup) || File.Exists(backup + "-wal"); n++)
        {
            backup = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(_path, backup);
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(_path + suffix))
            {
                File.Move(_path + suffix, backup + suffix);
            }
        }

        return backup;
    }

    // No pooling: a pooled connection would keep the file open after Dispose and block moving it aside. A write that
    // finds the file locked by another process gives up after 2 s rather than the default 30 s of a stalled game.
    private static string ConnectionString(string dataSource, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        Pooling = false,
        DefaultTimeout = 2,
    }.ToString();

    private static string QueryText(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
