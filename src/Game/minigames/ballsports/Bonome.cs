using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The batter: every swing whooshes; a swing while a pitch is hittable scores and knocks the ball away into the
/// distance, a swing at nothing sounds wrong. The same ball scores again on every swing while it stays hittable.
/// </summary>
public sealed class Bonome : QuarnBehaviour
{
    /// <summary>Seconds the bat stays round after a swing at nothing.</summary>
    private const float MissRecovery = 0.5f;

    /// <summary>World units behind the batter where a hit ball lands, out of sight.</summary>
    private static readonly Vector3 s_far = new(0f, 0f, 5f);

    /// <summary>Seconds a swing's woosh shows; it lives under the town, where nothing else would remove it.</summary>
    private const float WooshTime = 0.25f;

    private const float HitArc = 0.5f;
    private const float HitFlight = 1f;
    private const float HitShrink = 0.05f;

    [Required]
    public SceneObject woosh = null!;
    [Required]
    public SceneObject wooshPos = null!;

    private AnimationController _animator = null!;

    /// <summary>The pitch that can be hit now, or none; the pitcher sets and clears it.</summary>
    public SceneObject? ball { get; set; }

    // A struck ball flies for HitFlight and pitches come one at a time, so hardly two are in the air at once: a few
    // slots, each with its landing made once, let every swing go without allocating.
    private const int FlightSlots = 4;
    private readonly SceneObject?[] _flying = new SceneObject?[FlightSlots];
    private readonly Action[] _landings = new Action[FlightSlots];

    public Bonome()
    {
        for (int i = 0; i < FlightSlots; i++)
        {
            int slot = i;
            _landings[i] = () => Land(slot);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A woosh lives a quarter second and the fastest thumb presses about ten times a second.
        this.KeepCopies(woosh, 4);
    }

    protected override void OnStart() => _animator = Require<AnimationController>();

    public void Hit()
    {
        // Before the duel begins (the copy is plugged but still off) a press does nothing.
        if (!HasStarted)
        {
            return;
        }

        _animator.SetFlag("Action", true);
        Transform at = wooshPos.Transform;
        this.SpawnUnderMap(woosh, at.Position, at.Rotation, WooshTime);
        if (ball == null)
        {
            this.PlaySound("8bit_Incorrect", 1f);
            CallLater(nameof(ResetFailHit), MissRecovery);
            return;
        }

        Strike(ball);
    }

    public void ResetFailHit() => _animator.SetFlag("Action", false);

    private void Strike(SceneObject hit)
    {
        this.PlaySound("8bit_HitBaseball", 1f);
        this.PlaySound("8bit_Slam", 1f);
        this.PlaySound("8bit_Item", 0.25f);
        cam.CamShake(0.2f, 0.1f);
        player.AddPoint();

        // The pitch's flight and growth stop where they are; the flight's end, which would remove the ball, never comes.
        Tweens.StopAll(hit.Transform);
        Tweens.Jump(hit.Transform, Transform.Position + s_far, HitArc, 1, HitFlight);
        Tweens.Scale(hit.Transform, HitShrink, HitFlight).OnDone(LandingOf(hit));
    }

    /// <summary>A free slot's landing for <paramref name="hit"/>; its own earlier slot is free, since its tweens were just stopped.</summary>
    private Action LandingOf(SceneObject hit)
    {
        int free = -1;
        for (int i = FlightSlots - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_flying[i], hit) || _flying[i] is null)
            {
                _flying[i] = null;
                free = i;
            }
        }

        if (free < 0)
        {
            return LandingMadeFor(hit);
        }

        _flying[free] = hit;
        return _landings[free];
    }

    // Apart, because a lambda over a parameter makes its closure on every call of the method that holds it.
    private Action LandingMadeFor(SceneObject hit) => () => Gone(hit);

    private void Land(int slot)
    {
        SceneObject? hit = _flying[slot];
        _flying[slot] = null;
        Gone(hit!);
    }

    private void Gone(SceneObject hit)
    {
        _animator.SetFlag("Action", false);
        World.Destroy(hit);
    }
}
