namespace CartridgeDuel.Engine.Storage;

/// <summary>The scope of a store's batch of writes: disposing it ends the batch once.</summary>
public sealed class SettingsBatch : IDisposable
{
    /// <summary>The scope of a store whose writes are each durable already: it has nothing to end.</summary>
    public static readonly SettingsBatch None = new(null);

    private Action? _end;

    public SettingsBatch(Action? end) => _end = end;

    public void Dispose()
    {
        Action? end = _end;
        _end = null;
        end?.Invoke();
    }
}
