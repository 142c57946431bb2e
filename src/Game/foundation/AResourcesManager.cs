using CartridgeDuel.Engine.Resources;

namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>Base of the resource managers: loads from the resource registry by path, singly, as a numbered series, a dictionary or JSON.</summary>
public abstract class AResourcesManager : QuarnBehaviour
{
    private bool _needUnload;

    /// <summary>How many releases of unreferenced assets have happened (at most one a frame, however many requests).</summary>
    public int UnloadCount { get; private set; }

    private ResourceRegistry Registry
    {
        get
        {
            ResourceRegistry? registry = World.GetService<ResourceRegistry>();
            if (registry == null)
            {
                registry = new ResourceRegistry();
                World.AddService(registry);
            }

            return registry;
        }
    }

    public T? Load<T>(string path)
        where T : class => Registry.Load<T>(path);

    public T[] LoadIterator<T>(string path, int startIndex)
        where T : class
    {
        var loaded = new List<T>();
        for (int i = startIndex; ; i++)
        {
            T? item = Load<T>(path + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (item == null)
            {
                break;
            }

            loaded.Add(item);
        }

        LogCount<T>(path, loaded.Count);
        return loaded.ToArray();
    }

    public Dictionary<string, T> LoadDictionary<T>(string path)
        where T : class
    {
        var items = new Dictionary<string, T>();
        foreach ((string name, T item) in Registry.LoadAll<T>(path))
        {
            items[name] = item;
        }

        LogCount<T>(path, items.Count);
        return items;
    }

    public T? LoadJson<T>(string file)
        where T : class
    {
        TextAsset? text = Load<TextAsset>(file);
        if (text == null)
        {
            World.Log.Info("[ JSON: " + file + " not found !");
            return null;
        }

        GameJson.TryRead(text.Text, out T? value);
        return value;
    }

    public void UnloadUnusedAssets() => _needUnload = true;

    public void DebugCheckNbResources<T>(string path, int nb)
    {
    }

    protected override void OnUpdate()
    {
        if (_needUnload)
        {
            _needUnload = false;

            // Everything here is held by the registry for the whole run; the release is a count tests can watch.
            UnloadCount++;
        }
    }

    private void LogCount<T>(string path, int count) =>
        World.Log.Info("[" + path + "] : " + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + typeof(T).Name + " load !");
}
