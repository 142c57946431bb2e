using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The current town's challengers and bus stop, gathered once each time the map changes (never per frame).</summary>
public sealed class TownCast
{
    private readonly List<Challenger> _challengers = new();

    public Map? Map { get; private set; }

    public List<Challenger> Challengers => _challengers;

    public TownExit? Exit { get; private set; }

    /// <summary>Gathers the town of <paramref name="map"/> if it is not the one held; true when it changed.</summary>
    public bool Follow(Map? map)
    {
        if (ReferenceEquals(map, Map))
        {
            return false;
        }

        Map = map;
        _challengers.Clear();
        Exit = null;
        if (map != null)
        {
            map.Object.CollectInChildren(_challengers, includeInactive: true);
            Exit = map.Object.FindInChildren<TownExit>(includeInactive: true);
        }

        return true;
    }
}
