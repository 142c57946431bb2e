using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A falling emerald of the catch game: each falls at its own slow pace and is caught at most once.</summary>
public sealed class Emerald : QuarnBehaviour
{
    private const float MinGravity = 0.01f;
    private const float MaxGravity = 0.05f;

    [Required]
    public Body2D rb = null!;

    private ScoreOnce _caught;

    public bool Caught => _caught.Taken;

    protected override void OnStart() => rb.GravityScale = World.Random.Range(MinGravity, MaxGravity);

    /// <summary>True the first time only: a second wizard, trigger or report finds it taken.</summary>
    public bool TryCatch() => _caught.TryTake();
}
