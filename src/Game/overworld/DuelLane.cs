using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// Keeps the town's walkers out of the view: from the fight press to the duel's end, out of the lane between the
/// avatar and its opponent, which widens with the view; while roaming, out of the space just ahead of the eye. Rides
/// on the avatar beside its <see cref="NavObstacle"/>.
/// </summary>
public sealed class DuelLane : QuarnBehaviour
{
    /// <summary>
    /// The lane's growth in radius per unit of length: the portrait view's half-width grows by tan(16.5°) ≈ 0.3 per
    /// unit ahead (65° tall at an aspect of 0.46), so a walker kept out stays out of the picture up to the far end.
    /// </summary>
    public const float ViewWidening = 0.3f;

    /// <summary>A point fixed ahead of the avatar (its child): while roaming the lane runs there, the eye's near space.</summary>
    public Transform? viewAhead;

    private NavObstacle? _obstacle;
    private Character? _character;

    protected override void OnCreate()
    {
        base.OnCreate();
        _obstacle = Get<NavObstacle>();
        _character = Get<Character>();
    }

    protected override void OnAfterUpdate()
    {
        if (_obstacle == null || _character == null)
        {
            return;
        }

        Challenger? opponent = _character.IsChallenging || game.miniGame != null ? _character.challengerTargeted : null;
        _obstacle.SpanTo = opponent != null ? opponent.Transform : viewAhead;
        _obstacle.Widening = _obstacle.SpanTo != null ? ViewWidening : 0f;
    }
}
