using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>Destroys its object a fixed time after it starts, on game time; needs no body.</summary>
public sealed class Lifetime : QuarnBehaviour
{
    /// <summary>Seconds from start-up to destruction.</summary>
    public float seconds = 1f;

    protected override void OnStart() => CallLater(nameof(End), seconds);

    public void End() => World.Destroy(Object);
}
