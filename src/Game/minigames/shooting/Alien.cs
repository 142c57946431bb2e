using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The space game's target: drops a row every half second, still falling while it dies.</summary>
public sealed class Alien : QuarnBehaviour
{
    /// <summary>Seconds between two drops.</summary>
    private const float DownPeriod = 0.5f;

    /// <summary>World units per drop.</summary>
    private const float DownStep = 4f;

    private AnimationController? _animator;

    protected override void OnStart()
    {
        _animator = Get<AnimationController>();
        CallRepeating(nameof(Down), 0f, DownPeriod);
    }

    public void Down() => Transform.Position += new Vector3(0f, -DownStep, 0f);

    public void Die()
    {
        Get<BoxCollider3D>()!.Enabled = false;
        this.PlaySound("8bit_Slam", 1f);
        _animator ??= Get<AnimationController>();
        _animator!.FireTrigger("Die");
    }

    // Reached from the alien's dying animation, at its end.
    public void Destroy() => World.Destroy(Object);
}
