using System.Globalization;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Localization;

/// <summary>
/// The texts of every language a world can show and the one it shows now: a world service. Labels that name a key
/// follow <see cref="Language"/> by themselves; code that composes texts listens to <see cref="Changed"/>. The
/// first table added is the fallback for a key another table lacks; a key no table has reads as itself.
/// </summary>
public sealed class TextCatalog
{
    private readonly List<TextTable> _tables = new();
    private TextTable? _current;

    /// <summary>Raised after the language changed, once per change.</summary>
    public event Action? Changed;

    /// <summary>The shown language's code; empty before any table is added.</summary>
    public string Language => _current?.Language ?? string.Empty;

    /// <summary>Goes up at every change of language, so a label can tell that its text is stale without a listener.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<TextTable> Tables => _tables;

    public static TextCatalog Of(World world)
    {
        TextCatalog? catalog = world.GetService<TextCatalog>();
        if (catalog == null)
        {
            catalog = new TextCatalog();
            world.AddService(catalog);
        }

        return catalog;
    }

    /// <summary>Adds a language; the first one added is shown until another is chosen.</summary>
    public void Add(TextTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (Find(table.Language) != null)
        {
            throw new ArgumentException($"The language '{table.Language}' is there already.", nameof(table));
        }

        _tables.Add(table);
        _current ??= table;
    }

    public TextTable? Find(string language)
    {
        foreach (TextTable table in _tables)
        {
            if (string.Equals(table.Language, language, StringComparison.Ordinal))
            {
                return table;
            }
        }

        return null;
    }

    /// <summary>Shows <paramref name="language"/>; false (and nothing changes) when there is no such table.</summary>
    public bool SetLanguage(string language)
    {
        TextTable? table = Find(language);
        if (table == null)
        {
            return false;
        }

        if (table != _current)
        {
            _current = table;
            Version++;
            Changed?.Invoke();
        }

        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the shown language.</summary>
    public string Get(string key)
    {
        if (_current != null && _current.TryGet(key, out string text))
        {
            return text;
        }

        return _tables.Count > 0 && _tables[0].TryGet(key, out string fallback) ? fallback : key;
    }

    public string this[string key] => Get(key);

    /// <summary>The text of <paramref name="key"/> with its "{0}" filled (numbers written the invariant way).</summary>
    public string Format(string key, object? arg) => string.Format(CultureInfo.InvariantCulture, Get(key), arg);
}
