using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Resources;

/// <summary>
/// Resources by path without extension. An item is an asset (sprite, text, clip) or a template object; loading
/// a component type from a template path gives that component of the template's root. Items registered with a
/// factory are built the first time they are loaded and kept from then on.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public int Count => _entries.Count;

    public void Register(string path, object item) => Add(path, new Entry { Item = item });

    public void RegisterLazy(string path, Func<object> factory) => Add(path, new Entry { Factory = factory });

    public bool Contains(string path) => _entries.ContainsKey(path);

    /// <summary>The item of type <typeparamref name="T"/> at <paramref name="path"/>, or null when there is none.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (!_entries.TryGetValue(path, out Entry? entry))
        {
            return null;
        }

        return As<T>(Resolve(entry));
    }

    /// <summary>Every item of type <typeparamref name="T"/> directly or deeper in <paramref name="folder"/>, in registration order, with its name.</summary>
    public List<(string Name, T Item)> LoadAll<T>(string folder)
        where T : class
    {
        string prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var found = new List<(string, T)>();
        foreach (string path in _order)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            T? item = As<T>(Resolve(_entries[path]));
            if (item != null)
            {
                found.Add((path[(path.LastIndexOf('/') + 1)..], item));
            }
        }

        return found;
    }

    /// <summary>How many of base + 0, base + 1, ... exist without a gap (for "Maps/Map" it counts Maps/Map0, Maps/Map1, ...).</summary>
    public int CountSeries(string basePath)
    {
        int count = 0;
        while (_entries.ContainsKey(basePath + count))
        {
            count++;
        }

        return count;
    }

    private void Add(string path, Entry entry)
    {
        if (!_entries.ContainsKey(path))
        {
            _order.Add(path);
        }

        _entries[path] = entry;
    }

    private static object? Resolve(Entry entry)
    {
        if (entry.Item == null && entry.Factory != null)
        {
            entry.Item = entry.Factory();
            entry.Factory = null;
        }

        return entry.Item;
    }

    private static T? As<T>(object? item)
        where T : class
    {
        return item switch
        {
            T match => match,
            SceneObject template when typeof(Component).IsAssignableFrom(typeof(T)) => template.Get<T>(),
            _ => null,
        };
    }

    private sealed class Entry
    {
        public object? Item { get; set; }

        public Func<object>? Factory { get; set; }
    }
}
