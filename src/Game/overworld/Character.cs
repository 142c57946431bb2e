/*
 * Moves the avatar's body and the console rig, and decides each frame whether the forward probe
 * may run. OnCreate gathers the components the other methods use, most of which are checked for
 * null before use. Player calls Move and StopMoving as the drag changes, and OnUpdate either
 * probes for a target or, during a duel, checks that the opponent still exists. The probe writes
 * _challengerTargeted and the duel methods read it, so it must not change while _challenging is
 * set.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The player's avatar: walking, the forward probe, the console in its hands and the frame of a duel.</summary>
public partial class Character : QuarnBehaviour
{
    /// <summary>World units ahead that the forward probe sees.</summary>
    private const float ProbeDistance = 15f;
    /// <summary>
    /// At full drag the walk of 4 units per second becomes a run of 9.2.
    /// </summary>
    private const float RunFactor = 2.3f;

    /// <summary>World units per second at full drag, before the run.</summary>
    public float movementSpeed = 4f;
    public SceneObject? screenOverlay;
    public AnimationController? animRight;
    public AnimationController? animLeft;
    [SceneSet]
    private SceneObject? _hand;
    [SceneSet]
    private SceneObject? _winScreen;
    [SceneSet]
    private SceneObject? _looseScreen;
    private float _delayAccel;
    private readonly float _timeToAccel = 1.5f;
    private Body3D? _rbCharacter;
    private AnimationController? _animator;
    private PlugCart? _plugCart;
    /// <summary>
    /// KeepDuelAlive relies on this testing as null once the challenger has been removed from the
    /// scene. The teardown leaves it set; the next probe replaces or clears it.
    /// </summary>
    private Challenger? _challengerTargeted = null;
    public BaseCollectable? Collectable;
    private Physics3DWorld? _physics;

    public BagManager? bag { get; set; }

    public Challenger? challengerTargeted => _challengerTargeted;

    /// <summary>Scene set-up of the hands-and-console rig.</summary>
    public SceneObject? Hand
    {
        get => _hand;
        set => _hand = value;
    }

    public SceneObject? WinScreen
    {
        get => _winScreen;
        set => _winScreen = value;
    }

    public SceneObject? LooseScreen
    {
        get => _looseScreen;
        set => _looseScreen = value;
    }

    /// <summary>Seconds of walking since the last stop; the run begins at 1.5.</summary>
    public float DelayAccel => _delayAccel;

    protected override void OnCreate()
    {
        _animator = Get<AnimationController>();
        _rbCharacter = Get<Body3D>();
        _plugCart = Get<PlugCart>();
        bag = Get<BagManager>();
        _physics = Physics3DWorld.Install(World);
        if (bag != null)
        {
            // The bag takes the animator as it is now, so this must come after the Get calls
            // above.
            bag.Init(_animator, _hand);
        }
    }

    protected override void OnStart()
    {
        SceneSwitch.Show(screenOverlay, true);
        HideController(true, null);
    }

    protected override void OnFixedStep()
    {
        if (_rbCharacter != null)
        {
            // Heading is set through the transform, by steering and by LookChallenger, so any spin
            // the body picks up in physics is cancelled at each step.
            _rbCharacter.AngularVelocity = Vector3.Zero;
            _rbCharacter.ResetInertia();
        }
    }

    /// <summary>While a duel is on, the probe changes nothing: the opponent stays targeted until the duel is torn down.</summary>
    protected override void OnUpdate()
    {
        if (_challenging)
        {
            KeepDuelAlive();
            return;
        }

        Probe();
    }

    /// <summary>
    /// Walks along the current heading; a negative ratio goes backwards. At ratio 0.5 the speed is
    /// 2 units per second, then 4.6 once calls have added up 1.5 seconds of frame time. The heading
    /// itself is left to the caller.
    /// </summary>
    public void Move(float ratioMovement)
    {
        Vector3 forward = Transform.Forward;
        if (_delayAccel >= _timeToAccel)
        {
            SetAnimatorSpeed(2f);
            SetVelocity(forward * ratioMovement * movementSpeed * RunFactor);
        }
        else
        {
            _delayAccel += World.Time.DeltaTime;
            SetVelocity(forward * ratioMovement * movementSpeed);
        }

        SetWalk(true);
    }

    public void StopMoving()
    {
        SetWalk(false);
        // The run doubles the animator's speed, so it is put back here; clearing the timer below
        // makes the next walk earn its run again.
        SetAnimatorSpeed(1f);
        _delayAccel = 0f;
        SetVelocity(Vector3.Zero);
    }

    public void SetBoolAnim(bool rightHand, string boolAnim, bool boolValue)
    {
        AnimationController? hand = rightHand ? animRight : animLeft;
        if (hand != null)
        {
            hand.SetFlag(boolAnim, boolValue);
        }
    }

    public void EnableAnimChallenge(bool enable)
    {
        if (_animator != null)
        {
            _animator.FireTrigger(enable ? "Challenge" : "EndChallenge");
        }
    }

    /// <summary>
    /// Lowers the console (tilted 40 degrees, local height -0.34) or raises it (no tilt, -0.2) over
    /// half a second. The callback hangs on the height tween; without a hand rig nothing moves and
    /// it is not called.
    /// </summary>
    public void HideController(bool hide, Action? onComplete)
    {
        if (_hand == null)
        {
            return;
        }

        Transform hand = _hand.Transform;
        Tweens.RotateLocal(hand, hide ? new Vector3(40f, 0f, 0f) : Vector3.Zero, 0.5f);
        var height = Tweens.MoveLocalY(hand, hide ? -0.34f : -0.2f, 0.5f);
        if (onComplete != null)
        {
            height.OnDone(onComplete);
        }
    }

    private void SetVelocity(Vector3 velocity)
    {
        if (_rbCharacter != null)
        {
            _rbCharacter.Velocity = velocity;
        }
    }

    private void SetWalk(bool walk)
    {
        if (_animator != null)
        {
            _animator.SetFlag("Walk", walk);
        }
    }

    private void SetAnimatorSpeed(float speed)
    {
        if (_animator != null)
        {
            _animator.Speed = speed;
        }
    }
}
