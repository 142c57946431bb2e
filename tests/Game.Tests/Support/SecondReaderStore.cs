using CartridgeDuel.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CartridgeDuel.Game.Tests.Support;

/// <summary>
/// The game's SQLite store, with a second reader that looks at the file after every write that may reach it (each
/// write outside a batch, the end of each outermost batch), as a restart after a kill at that moment would.
/// </summary>
public sealed class SecondReaderStore : ISettingsStore
{
    private readonly SqliteSettingsStore _store;
    private readonly string _path;
    private readonly string[] _keys;
    private int _depth;

    /// <param name="keys">The keys each look reads from the file (absent keys read as null).</param>
    public SecondReaderStore(string path, params string[] keys)
    {
        _path = path;
        _keys = keys;
        _store = new SqliteSettingsStore(path, new Engine.Logging.Logger());
    }

    /// <summary>Each look at the file: the keys' stored values as text, in the order given.</summary>
    public List<string?[]> Looks { get; } = new();

    public bool IsDurable => _store.IsDurable;

    public bool Has(string key) => _store.Has(key);

    public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Then(() => _store.SetInt(key, value));

    public void SetFloat(string key, float value) => Then(() => _store.SetFloat(key, value));

    public void SetString(string key, string value) => Then(() => _store.SetString(key, value));

    public void Delete(string key) => Then(() => _store.Delete(key));

    public void DeleteAll() => Then(_store.DeleteAll);

    public IDisposable BeginBatch()
    {
        IDisposable inner = _store.BeginBatch();
        _depth++;
        return new SettingsBatch(() =>
        {
            _depth--;
            Then(inner.Dispose);
        });
    }

    public void Save() => _store.Save();

    public void Dispose() => _store.Dispose();

    private void Then(Action write)
    {
        write();
        if (_depth == 0)
        {
            Looks.Add(ReadFile());
        }
    }

    private string?[] ReadFile()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        var values = new string?[_keys.Length];
        for (int i = 0; i < _keys.Length; i++)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM settings WHERE key = $key";
            command.Parameters.AddWithValue("$key", _keys[i]);
            values[i] = Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }

        return values;
    }
}
