using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Gameplay.Foundation;

/// <summary>
/// The prefixed, versioned key-value store over the engine's stored settings: logical key K is stored as
/// prefix + K + version. Booleans are stored as 1 or 0 and objects as compact JSON text. No cache: every read
/// and write goes to the stored settings.
/// </summary>
public abstract class ADataManager : QuarnBehaviour
{
    private const string DamagedSuffix = ".damaged";

    private int _version = 1;
    private string _prefix = "";

    // Stored keys by logical key: values are never cached, but building the key text on every read would allocate
    // on paths that read the store every frame (the sound switch is read at every sound).
    private readonly Dictionary<string, string> _storedKeys = new(StringComparer.Ordinal);

    protected ADataManager(string p, int v)
    {
        _prefix = p;
        _version = v;
    }

    private ISettingsStore Store
    {
        get
        {
            ISettingsStore? store = World.GetService<ISettingsStore>();
            if (store == null)
            {
                store = new MemorySettingsStore();
                World.AddService(store);
            }

            return store;
        }
    }

    public string GetKey(string key)
    {
        if (!_storedKeys.TryGetValue(key, out string? stored))
        {
            stored = _prefix + key + _version.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _storedKeys[key] = stored;
        }

        return stored;
    }

    public bool HasKey(string key) => Store.Has(GetKey(key));

    public void DeleteKey(string key) => Store.Delete(GetKey(key));

    /// <summary>With <paramref name="forceDeletion"/> erases every stored setting of the app, whatever its prefix; else nothing.</summary>
    public void DeleteAll(bool forceDeletion)
    {
        if (forceDeletion)
        {
            Store.DeleteAll();
        }
    }

    public void ForceSave() => Store.Save();

    /// <summary>False while progress cannot reach the disk (an unwritable or full data folder): it lasts this run only.</summary>
    public bool IsDurable => Store.IsDurable;

    /// <summary>True when the save file was found damaged at start-up and moved aside: this run began from nothing.</summary>
    public bool SaveWasSetAside => Store.SetAsidePath != null;

    /// <summary>The writes made until the scope is disposed reach the disk together, or none of them does.</summary>
    public IDisposable BeginBatch() => Store.BeginBatch();

    public int GetInt(string key, int defaultValue) => Store.GetInt(GetKey(key), defaultValue);

    public void SetInt(string key, int value) => Store.SetInt(GetKey(key), value);

    public bool GetBool(string key, bool defaultValue) => Store.GetInt(GetKey(key), defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => Store.SetInt(GetKey(key), value ? 1 : 0);

    public float GetFloat(string key, float defaultValue) => Store.GetFloat(GetKey(key), defaultValue);

    public void SetFloat(string key, float value) => Store.SetFloat(GetKey(key), value);

    public string GetString(string key, string value) => Store.GetString(GetKey(key), value);

    public void SetString(string key, string value) => Store.SetString(GetKey(key), value);

    /// <summary>
    /// Parses the stored text (or <paramref name="value"/> when the key is absent) into a new T. Damaged stored text
    /// is kept under a backup key and logged, and the key then reads as absent; text that still does not parse
    /// gives an empty T rather than none.
    /// </summary>
    public T GetObject<T>(string key, string value)
        where T : new()
    {
        if (TryGetObject(key, out T? stored))
        {
            return stored!;
        }

        return GameJson.TryRead(value, out T? parsed) && parsed != null ? parsed : new T();
    }

    public void SetObject<T>(string key, T value) => SetString(key, GameJson.Write(value));

    /// <summary>
    /// Keeps a stored value that breaks the game under the backup key, as damaged JSON is kept, with one warning
    /// naming the key; the caller then stores the repaired value.
    /// </summary>
    protected void KeepDamaged(string key, string original, string repaired)
    {
        string backup = GetKey(key) + DamagedSuffix;
        Store.SetString(backup, original);
        string shown = original.Length > 120 ? original[..120] + "…" : original;
        World.Log.Warning($"[DATA] unplayable value of {GetKey(key)} kept under {backup} and replaced by {repaired}: {shown}");
    }

    /// <summary>True when the key holds an integer (a missing key holds none).</summary>
    protected bool HoldsInt(string key)
    {
        string stored = GetKey(key);
        return Store.GetInt(stored, 0) == Store.GetInt(stored, 1);
    }

    protected bool HoldsString(string key)
    {
        string stored = GetKey(key);
        return Store.GetString(stored, "0") == Store.GetString(stored, "1");
    }

    /// <summary>The stored value as text whatever its kind, to keep aside when it is damaged; empty when missing.</summary>
    protected string StoredText(string key)
    {
        string stored = GetKey(key);
        if (HoldsInt(key))
        {
            return Store.GetInt(stored).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        float real = Store.GetFloat(stored, float.NaN);
        return real.Equals(Store.GetFloat(stored, 0f)) ? real.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : Store.GetString(stored);
    }

    /// <summary>True with the parsed object when the key holds valid JSON of type T; damaged text is moved aside first.</summary>
    protected bool TryGetObject<T>(string key, out T? value)
    {
        value = default;
        if (!HasKey(key))
        {
            return false;
        }

        string text = StoredText(key);
        if (HoldsString(key) && GameJson.TryRead(text, out value) && value != null)
        {
            return true;
        }

        string backup = GetKey(key) + DamagedSuffix;
        Store.SetString(backup, text);
        Store.Delete(GetKey(key));
        World.Log.Warning($"[DATA] damaged value of {GetKey(key)} kept under {backup}: {text}");
        value = default;
        return false;
    }
}
