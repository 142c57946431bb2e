using System.Numerics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The zombie game's sight: moved by the arrows, it fires at the zombie it last saw in its line of sight.</summary>
public sealed class MoveTarget : QuarnBehaviour, ITriggerStayingHandler3D
{
    /// <summary>Local x and y the sight never moves past, world units.</summary>
    private const float Bound = 0.35f;

    /// <summary>World units per second while an arrow is held.</summary>
    private const float Speed = 0.5f;

    /// <summary>Seconds the sight takes to swell to its pulse scale, and as long to come back.</summary>
    private const float PulseTime = 0.15f;

    private const float PulseScale = 2f;

    /// <summary>The scale the sight keeps after its first shot.</summary>
    private const float RestScale = 1.5f;

    /// <summary>Seconds a hit effect lives under the map.</summary>
    private const float BangTime = 0.4f;

    [Required]
    public SceneObject bang = null!;

    private CopyRef<Zombie> _zombie;
    private Action? _settle;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(bang, 3);
    }

    public void MoveRight() => Slide(Vector3.UnitX, 1f);

    public void MoveLeft() => Slide(Vector3.UnitX, -1f);

    public void MoveUp() => Slide(Vector3.UnitY, 1f);

    public void MoveDown() => Slide(Vector3.UnitY, -1f);

    // Several bodies may stay at once: the last one reported wins, and a body without a zombie clears the target.
    public void OnTriggerStaying(Contact3D contact)
    {
        if (contact.Body != null)
        {
            _zombie = new CopyRef<Zombie>(contact.Body.Object.Get<Zombie>());
        }
    }

    public void Shoot()
    {
        _settle ??= Settle;
        Tweens.Scale(Transform, PulseScale, PulseTime).Looping(2, LoopMode.Yoyo).OnDone(_settle);
        Zombie? zombie = _zombie.Target;
        if (zombie == null)
        {
            return;
        }

        this.SpawnUnderMap(bang, zombie.Transform.Position, zombie.Transform.Rotation, BangTime);
        this.PlaySound("8bit_Slam", 1f);
        player.AddPoint();
        World.Destroy(zombie.Object);

        // Its destruction waits for the end of the frame: a second shot in this frame must not find it again.
        _zombie = default;
    }

    private void Settle() => Transform.LocalScale = new Vector3(RestScale, RestScale, RestScale);

    private void Slide(Vector3 axis, float dir) => BoundedSlide.Along(Transform, axis, dir, Bound, Speed, World.Time.DeltaTime);
}
