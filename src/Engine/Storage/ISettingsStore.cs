namespace CartridgeDuel.Engine.Storage;

/// <summary>
/// A persistent map from string keys to integers, floats and strings. A read of a key that holds another kind of
/// value, or no value, returns the caller's default. A write changes what reads return at once, and never throws on
/// a storage failure: the store logs it and carries the value to the file with a later write. Used from the main
/// thread only.
/// </summary>
public interface ISettingsStore : IDisposable
{
    bool Has(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>False while changes live in memory only: the file could not be opened for writing, or writes fail.</summary>
    bool IsDurable => true;

    /// <summary>Where the file found damaged at opening was moved aside (kept as it was), or none.</summary>
    string? SetAsidePath => null;

    /// <summary>
    /// Groups the writes made until the returned scope is disposed, so that a killed process finds all of them or
    /// none. Scopes nest; the outermost one commits. Reads see each write at once, as outside a batch.
    /// </summary>
    IDisposable BeginBatch() => SettingsBatch.None;

    /// <summary>Asks the store to flush now. Every write is already durable when it returns, so this is a checkpoint at most.</summary>
    void Save();
}
