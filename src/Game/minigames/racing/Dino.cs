using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The stamina race's runner. Each tap keeps it running a moment longer and a little faster; running drains the
/// stamina bar, coasting refills it, and an empty bar freezes the runner until the bar is full again. The pace is
/// the run animation's playback speed, and it moves the runner pace ÷ 30 world units per physics step.
/// </summary>
public sealed partial class Dino : QuarnBehaviour
{
    /// <summary>The bar's x scale is the stamina, from 0 to 1.</summary>
    [Required]
    public SceneObject fillBar = null!;
    [Required]
    public SceneObject danger = null!;

    private AnimationController _animator = null!;
    private AnimationController? _animatorBar;
    private Body2D _rb = null!;
    private bool _isStop = true;
    private bool _isFullStop;

    /// <summary>Forward multiplier: 0 once the finish line is crossed.</summary>
    public int end = 1;

    /// <summary>The running pace: the run animation's playback speed.</summary>
    public float Pace => _animator != null ? _animator.Speed : 0f;

    public float Stamina => fillBar.Transform.LocalScale.X;

    protected override void OnStart()
    {
        _animator = Require<AnimationController>();
        _animatorBar = fillBar.Get<AnimationController>();
        _rb = Require<Body2D>();
        _animator.Speed = 0f;
    }

    protected override void OnFixedStep()
    {
        if (!_isFullStop)
        {
            _rb.MoveTo(_rb.Position + new Vector2(Pace / PaceToStep * end, 0f));
        }
    }

    // Order matters: the bar moves first, then the pace floor, then the bounds, which may exhaust the runner.
    protected override void OnUpdate()
    {
        float stamina = Stamina;
        float dt = World.Time.DeltaTime;
        bool running = !_isStop && !_isFullStop;
        if (!running && stamina < 1f)
        {
            SetStamina(stamina + ((_isFullStop ? ExhaustedRefill : CoastRefill) * dt));
        }
        else if (running && stamina > 0f)
        {
            SetStamina(stamina - (Drain * dt));
        }

        if (running && Pace < RunningFloor)
        {
            _animator.Speed = RunningFloor;
        }

        stamina = Stamina;
        if (stamina <= 0f)
        {
            fillBar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            if (!_isStop && !_isFullStop)
            {
                FullStop();
            }
        }
        else if (stamina > 1f)
        {
            fillBar.Transform.LocalScale = Vector3.One;
        }

        bool low = Stamina < Warning;
        _animatorBar!.SetFlag("Danger", low);
        danger.SetActive(low);

        if (_isFullStop && Stamina >= 1f)
        {
            RegainFull();
        }
    }

    public void Sprint()
    {
        // The pad answers from the plug on; the race itself starts with the duel.
        if (_isFullStop || _rb == null)
        {
            return;
        }

        this.PlaySound("8bit_Lift", 1f);
        _isStop = false;
        CancelCalls(nameof(StopMove));
        CancelCalls(nameof(SlowDown));
        _animator.Speed += SprintGain;
        CallLater(nameof(StopMove), TapHold);
    }

    public void StopMove()
    {
        _isStop = true;
        SlowDown();
    }

    public void SlowDown()
    {
        if (_isFullStop)
        {
            return;
        }

        // The runner coasts to a stand, never backwards.
        _animator.Speed = MathF.Max(0f, _animator.Speed - SlowStep);
        CallLater(nameof(SlowDown), SlowPeriod);
    }

    public void FullStop()
    {
        this.PlaySound("8bit_Incorrect", 1f);
        _isStop = true;
        _isFullStop = true;
        _animator.SetFlag("Stop", true);
        _animator.Speed = ExhaustedPace;
    }

    public void RegainFull()
    {
        _isFullStop = false;
        _animator.SetFlag("Stop", false);
        _animator.Speed = 0f;
    }

    /// <summary>Called by the finish line once the runner is past it: it stops where it is and scores.</summary>
    public void End()
    {
        end = 0;
        player.AddPoint();
    }

    private void SetStamina(float stamina)
    {
        Vector3 scale = fillBar.Transform.LocalScale;
        fillBar.Transform.LocalScale = new Vector3(stamina, scale.Y, scale.Z);
    }
}
