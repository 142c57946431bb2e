using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The car-smashing game's fighter: the held arrow picks the stance (up: kick, none: punch, down: stamp) and every
/// attack strikes the car at that height. The stance falls back to the middle at every frame; a held arrow repeats
/// at the end of every frame and so holds it, and an attack pressed with it down sees it.
/// </summary>
public sealed class Fighter : QuarnBehaviour
{
    [Required]
    public Car car = null!;

    private AnimationController? _animator;
    private Direction _direction = Direction.Up;

    // The arrow keys already press the on-screen arrows; reading them here too is the developer's testing path only.
    private bool _devKeys;

    public Direction Stance => _direction;

    protected override void OnCreate()
    {
        base.OnCreate();
        _animator = Get<AnimationController>();
        DevOptions? dev = World.GetService<DevOptions>();
        _devKeys = dev != null && dev.Keys;
    }

    protected override void OnUpdate()
    {
        if (_devKeys && World.Keyboard.IsHeld(Key.Up))
        {
            Up();
        }
        else if (_devKeys && World.Keyboard.IsHeld(Key.Down))
        {
            Down();
        }
        else if (_direction != Direction.Middle)
        {
            Release();
        }
    }

    public void Up()
    {
        _direction = Direction.Up;
        _animator?.SetInt("IdleIndex", 0);
    }

    public void Down()
    {
        _direction = Direction.Down;
        _animator?.SetInt("IdleIndex", 1);
    }

    public void Release()
    {
        _direction = Direction.Middle;
        _animator?.SetInt("IdleIndex", 0);
    }

    /// <summary>A press before the duel starts (the copy is still waiting for the countdown) strikes nothing.</summary>
    public void Attack()
    {
        if (!HasStarted)
        {
            return;
        }

        (string index, string trigger) = _direction switch
        {
            Direction.Up => ("KickIndex", "Kick"),
            Direction.Down => ("HitDownIndex", "HitDown"),
            _ => ("PunchIndex", "Punch"),
        };
        _animator!.SetInt(index, World.Random.Range(0, 2));
        _animator.FireTrigger(trigger);
        car.Hit(_direction);
    }
}
