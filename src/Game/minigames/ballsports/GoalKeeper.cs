using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The penalty game's keeper: walks to the far post and back, 6 s a round, for ever.</summary>
public sealed class GoalKeeper : QuarnBehaviour
{
    /// <summary>Seconds from one end of the patrol to the other.</summary>
    private const float Crossing = 3f;

    [Required]
    public SceneObject endPos = null!;

    // Made once, so the endless patrol allocates nothing after its first round.
    private Action? _move;

    protected override void OnStart() => Move();

    public void Move() =>
        Tweens.Move(Transform, endPos.Transform.Position, Crossing).Looping(2, LoopMode.Yoyo).OnDone(_move ??= Move);
}
