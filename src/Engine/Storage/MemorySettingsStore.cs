/*
 * Passes reads and writes straight to one in-memory table, so values live only as long as the
 * instance, and batches use the interface's default scope, which does nothing when disposed.
 */
namespace CartridgeDuel.Engine.Storage;

/// <summary>Settings kept in memory only, for tests and for hosts without a writable data folder.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable _table = new();

    public bool Has(string key) => _table.Has(key);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, StoredSetting.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredSetting.OfFloat(value));

    /// <summary>
    /// A null value is stored as an empty string, so the key then exists and GetString returns that
    /// instead of the caller's default.
    /// </summary>
    public void SetString(string key, string value) => Set(key, StoredSetting.OfString(value ?? string.Empty));

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _table.Delete(key);
    }

    public void DeleteAll() => _table.Clear();

    public void Save()
    {
    }

    /// <summary>
    /// Leaves the table untouched, so values stay readable afterwards.
    /// </summary>
    public void Dispose()
    {
    }

    /// <summary>
    /// Replaces the old value together with its kind: after SetInt("a", 1) and SetFloat("a", 2f),
    /// GetInt("a", 5) returns 5.
    /// </summary>
    private void Set(string key, StoredSetting value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _table.Set(key, value);
    }
}
