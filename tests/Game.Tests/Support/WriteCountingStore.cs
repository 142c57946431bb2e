/*
 * Wraps a settings store so a test can check how often code writes, not just what ends up stored.
 * Reads and saves go straight through, while each single-key change is tallied before it is
 * forwarded. A test usually calls Clear after its setup, then reads Writes and Batches.
 */
using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Game.Tests.Support;

/// <summary>A store that passes everything to another and counts each key's writes and deletions, and the batches begun.</summary>
public sealed class WriteCountingStore : ISettingsStore
{
    private readonly ISettingsStore _inner;

    /// <summary>
    /// The wrapper takes over the inner store: disposing the wrapper disposes it as well.
    /// </summary>
    public WriteCountingStore(ISettingsStore inner) => _inner = inner;

    /// <summary>Writes and deletions by stored key since the last <see cref="Clear"/>.</summary>
    public Dictionary<string, int> Writes { get; } = new();

    public int Batches { get; private set; }

    public bool IsDurable => _inner.IsDurable;

    public void Clear()
    {
        Writes.Clear();
        // Only the tallies are reset; the stored values stay as they are.
        Batches = 0;
    }

    public bool Has(string key) => _inner.Has(key);

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // Counted before forwarding, so a write that throws or repeats the stored value still
        // counts.
        Count(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        _inner.SetString(key, value);
    }

    public void Delete(string key)
    {
        Count(key);
        _inner.Delete(key);
    }

    /// <summary>
    /// Names no key, so it leaves Writes unchanged.
    /// </summary>
    public void DeleteAll() => _inner.DeleteAll();

    public IDisposable BeginBatch()
    {
        // Counts batches as they begin, whether or not they are later disposed.
        Batches++;
        return _inner.BeginBatch();
    }

    public void Save() => _inner.Save();

    public void Dispose() => _inner.Dispose();

    /// <summary>
    /// A missing key reads as 0, so setting a key and then deleting it gives 1, then 2.
    /// </summary>
    private void Count(string key) => Writes[key] = Writes.GetValueOrDefault(key) + 1;
}
