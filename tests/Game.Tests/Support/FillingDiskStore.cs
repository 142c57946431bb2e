/*
 * Passes each read, write and delete to a memory store whatever Full says, so a value set on the
 * full disk can still be read back. Only IsDurable reacts to Full, and it is worked out anew on
 * each read, so clearing Full makes the store durable again.
 */
using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Game.Tests.Support;

/// <summary>Settings in memory on a disk that fills when the test says: from then on nothing is durable.</summary>
public sealed class FillingDiskStore : ISettingsStore
{
    private readonly MemorySettingsStore _memory = new();

    public bool Full { get; set; }

    public bool IsDurable => !Full;

    public bool Has(string key) => _memory.Has(key);

    public int GetInt(string key, int defaultValue = 0) => _memory.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _memory.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _memory.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _memory.SetInt(key, value);

    public void SetFloat(string key, float value) => _memory.SetFloat(key, value);

    public void SetString(string key, string value) => _memory.SetString(key, value);

    public void Delete(string key) => _memory.Delete(key);

    public void DeleteAll() => _memory.DeleteAll();

    /// <summary>
    /// Set calls have already changed the memory store, so there is nothing left to flush.
    /// </summary>
    public void Save()
    {
    }

    public void Dispose() => _memory.Dispose();
}
