using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The pitcher: throws a ball at the batter every 1.35 to 3.75 s. Each ball can be hit from 0.3 s to 0.8 s after
/// its throw; one nobody hits ends its flight at <see cref="ballEndPos"/> after 1.25 s and goes.
/// </summary>
public sealed class Thrower : QuarnBehaviour
{
    /// <summary>Whole seconds before the first pitch: 1 or 2 (the upper bound is excluded).</summary>
    private const int FirstPitchMin = 1;
    private const int FirstPitchMax = 3;

    private const float GrowScale = 2f;
    private const float GrowTime = 2f;
    private const float HittableFrom = 0.3f;
    private const float HittableUntil = 0.8f;
    private const float FlightTime = 1.25f;
    private const float PauseMin = 0.1f;
    private const float PauseMax = 2.5f;

    [Required]
    public SceneObject ball = null!;
    [Required]
    public SceneObject ballStartPos = null!;
    [Required]
    public SceneObject ballEndPos = null!;
    [Required]
    public Bonome bonome = null!;

    private AnimationController _animator = null!;

    // One pitch at a time (the next waits for the flight's end), so the pitched ball can live in a field and the
    // callbacks on it be made once: a pitch allocates nothing.
    private SceneObject? _pitched;
    private Action? _canHit;
    private Action? _landed;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(ball, 2);
    }

    protected override void OnStart()
    {
        _animator = Require<AnimationController>();
        CallLater(nameof(Throw), World.Random.Range(FirstPitchMin, FirstPitchMax));
    }

    public void Throw()
    {
        _animator.SetFlag("Action", true);
        Transform release = ballStartPos.Transform;
        SceneObject pitched = this.SpawnInMiniGame(ball, release.Position, release.Rotation);
        _pitched = pitched;
        _canHit ??= PitchHittable;
        _landed ??= Landed;
        Tweens.Scale(pitched.Transform, GrowScale, GrowTime);
        InvokeCallback(HittableFrom, _canHit, false);
        CallLater(nameof(Fail), HittableUntil);
        CallLater(nameof(ResetThrower), FlightTime);
        Tweens.Move(pitched.Transform, ballEndPos.Transform.Position, FlightTime).OnDone(_landed);
    }

    public void Fail() => bonome.ball = null;

    public void ResetThrower()
    {
        _animator.SetFlag("Action", false);
        CallLater(nameof(Throw), World.Random.Range(PauseMin, PauseMax));
    }

    private void CanHit(SceneObject pitched) => bonome.ball = pitched;

    private void PitchHittable() => CanHit(_pitched!);

    private void Landed() => World.Destroy(_pitched);
}
