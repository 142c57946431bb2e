using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// A falling bubble: bursts for a point on the swordman's body, swinging or not, and splashes for nothing on
/// anything else but another bubble. It acts once: a second collider of the swordman, or the floor met in the same
/// step, finds it spent.
/// </summary>
public sealed class Bubble : QuarnBehaviour, ITriggerEnteredHandler2D
{
    private const float GoneAfter = 1f;

    private AnimationController? _animator;
    private ScoreOnce _spent;

    protected override void OnStart() => _animator = Get<AnimationController>();

    public void OnTriggerEntered(Contact2D contact)
    {
        if (contact.Object.Get<Swordman>() != null)
        {
            if (_spent.TryTake())
            {
                Explose();
            }
        }
        else if (contact.Object.Get<Bubble>() == null && _spent.TryTake())
        {
            Splash();
        }
    }

    public void Explose()
    {
        Stop("Explose");
        this.PlaySound("8bit_Item", 0.25f);
        player.AddPoint();
        cam.CamShake(0.15f, 0.05f);
    }

    public void Splash() => Stop("Splash");

    public void Destroy() => World.Destroy(Object);

    private void Stop(string trigger)
    {
        Get<CircleCollider2D>()!.Enabled = false;
        Get<Body2D>()!.Simulated = false;
        _animator!.FireTrigger(trigger);
        CallLater(nameof(Destroy), GoneAfter);
    }
}
