using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// A walk of one small sideways step per call, facing its way by a mirrored scale, with a swing that locks the
/// walk. A held arrow with hold-to-repeat reads as continuous walking, because the "Walk" flag drops only
/// <see cref="StopDelay"/> s after the last step. The owner creates it at start-up and forwards its
/// <see cref="SideStepBehaviour"/> operations here.
/// </summary>
public sealed class SideStepWalker
{
    /// <summary>Seconds after the last step at which the walk animation stops.</summary>
    public const float StopDelay = 0.05f;

    /// <summary>Seconds a swing lasts; no step is taken meanwhile.</summary>
    public const float AttackTime = 0.65f;

    private readonly SideStepBehaviour _owner;
    private readonly Body2D _body;
    private readonly AnimationController _animator;
    private readonly SideStepWalkerDefinition _definition;

    public SideStepWalker(SideStepBehaviour owner, Body2D body, AnimationController animator, SideStepWalkerDefinition definition)
    {
        _owner = owner;
        _body = body;
        _animator = animator;
        _definition = definition;
    }

    public bool IsAttacking { get; private set; }

    public void MoveRight() => Step(1f);

    public void MoveLeft() => Step(-1f);

    public void StopMoving() => _animator.SetFlag("Walk", false);

    /// <summary>A second swing during one fires the trigger again; the first end to come ends the swing.</summary>
    public void Attack()
    {
        IsAttacking = true;
        _animator.FireTrigger("Attack");
        _owner.CallLater(nameof(SideStepBehaviour.EndAttack), AttackTime);
    }

    public void EndAttack() => IsAttacking = false;

    private void Step(float side)
    {
        float x = _owner.Transform.LocalPosition.X;
        if (IsAttacking || (side > 0f ? x >= _definition.Bound : x <= -_definition.Bound))
        {
            return;
        }

        _owner.CancelCalls(nameof(SideStepBehaviour.StopMoving));
        float scale = _definition.Scale;
        _owner.Transform.LocalScale = new Vector3(side * scale, scale, scale);
        _animator.SetFlag("Walk", true);
        _body.MoveTo(_body.Position + new Vector2(side * _definition.Step, 0f));
        _owner.CallLater(nameof(SideStepBehaviour.StopMoving), StopDelay);
    }
}
