/*
 * Keeps each setting with its kind, so a typed read answers only when the stored kind matches and
 * otherwise returns the caller's default. SqliteSettingsStore fills it from the file's rows,
 * changes it before writing to the file, and reads it back through TryGet to write a row: a key
 * absent here is deleted there.
 */
namespace CartridgeDuel.Engine.Storage;

/// <summary>
/// The in-memory map both stores read from: the whole of the memory store, the write-through mirror of the
/// database for the SQLite store. Lookups allocate nothing.
/// </summary>
internal sealed class SettingsTable
{
    /// <summary>
    /// Ordinal keys are case-sensitive, matching the SQLite store's set of unsaved keys.
    /// </summary>
    private readonly Dictionary<string, StoredSetting> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Kinds are not converted: a key holding the float 2 gives defaultValue here, though Has
        // returns true.
        return _values.TryGetValue(key, out StoredSetting stored) && stored.Kind == SettingKind.Int ? stored.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out StoredSetting stored) && stored.Kind == SettingKind.Float ? stored.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out StoredSetting stored) && stored.Kind == SettingKind.String ? stored.Text! : defaultValue;
    }

    public bool TryGet(string key, out StoredSetting value) => _values.TryGetValue(key, out value);

    public void Set(string key, StoredSetting value) => _values[key] = value;

    public void Delete(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();
}
