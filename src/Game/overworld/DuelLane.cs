using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// Keeps the town's walkers off the avatar and, while a duel's mini-game exists (from the plug to the teardown),
/// out of the lane between the avatar and its opponent, so nobody walks through the view of the duel. Rides on the
/// avatar beside its <see cref="NavObstacle"/>.
/// </summary>
public sealed class DuelLane : QuarnBehaviour
{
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

        Challenger? opponent = game.miniGame != null ? _character.challengerTargeted : null;
        _obstacle.SpanTo = opponent != null ? opponent.Transform : null;
    }
}
