using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>Draws its sprite over the sprites farther along z, for sprites that move in depth under a perspective camera.</summary>
public sealed class DepthSorting : QuarnBehaviour
{
    /// <summary>Sorting steps per world unit of depth.</summary>
    private const float StepsPerUnit = 10f;

    /// <summary>The sorting order at depth 0; nearer (smaller z) sorts higher.</summary>
    public int baseOrder;

    private SpriteRenderer _renderer = null!;

    protected override void OnStart() => _renderer = Require<SpriteRenderer>();

    protected override void OnAfterUpdate() => _renderer.SortingOrder = baseOrder - (int)(Transform.Position.Z * StepsPerUnit);
}
