using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Game.Tests.Support;

/// <summary>A bare hub-aware behaviour: adding one runs the hub's creation step; it counts destructions during play.</summary>
public sealed class HubProbe : QuarnBehaviour
{
    public int DestroyedDuringPlay { get; private set; }

    public override void OnDestroyNotQuitting() => DestroyedDuringPlay++;
}
