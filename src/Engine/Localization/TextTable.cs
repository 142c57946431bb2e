using System.Collections;

namespace CartridgeDuel.Engine.Localization;

/// <summary>
/// Every text of one language, by a stable name ("home.play"). Written as a collection initializer, one entry per
/// line; a name given twice is refused, so two additions that collide are caught when the table is made.
/// </summary>
public sealed class TextTable : IEnumerable<KeyValuePair<string, string>>
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public TextTable(string language)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(language);
        Language = language;
    }

    /// <summary>The language's short code ("zh", "en").</summary>
    public string Language { get; }

    public int Count => _texts.Count;

    /// <summary>The names in the order they were written.</summary>
    public IReadOnlyList<string> Keys => _order;

    public void Add(string key, string text)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(text);
        if (!_texts.TryAdd(key, text))
        {
            throw new ArgumentException($"The {Language} texts name '{key}' twice.", nameof(key));
        }

        _order.Add(key);
    }

    public bool Contains(string key) => _texts.ContainsKey(key);

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>The text of <paramref name="key"/>, or the key itself when this table has none.</summary>
    public string Get(string key) => _texts.TryGetValue(key, out string? text) ? text : key;

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator()
    {
        foreach (string key in _order)
        {
            yield return new KeyValuePair<string, string>(key, _texts[key]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
