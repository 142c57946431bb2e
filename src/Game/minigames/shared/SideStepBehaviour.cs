using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// A figure that walks with a <see cref="SideStepWalker"/>: takes its animation controller and body at start-up and
/// forwards the walk's operations, which the gamepad's events call by name. Presses during the countdown, before
/// start-up, find no walker and do nothing.
/// </summary>
public abstract class SideStepBehaviour : QuarnBehaviour
{
    protected AnimationController? _animator;
    protected Body2D? _rb;
    private SideStepWalker? _walker;

    public bool IsAttacking => _walker != null && _walker.IsAttacking;

    /// <summary>How this figure walks; shared by every copy.</summary>
    protected abstract SideStepWalkerDefinition Walk { get; }

    protected override void OnStart()
    {
        _animator = Get<AnimationController>();
        _rb = Get<Body2D>();
        _walker = new SideStepWalker(this, _rb!, _animator!, Walk);
    }

    public void MoveRight() => _walker?.MoveRight();

    public void MoveLeft() => _walker?.MoveLeft();

    public void Attack() => _walker?.Attack();

    public void StopMoving() => _walker?.StopMoving();

    public void EndAttack() => _walker?.EndAttack();
}
