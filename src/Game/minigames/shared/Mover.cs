using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>An obstacle that slides left and hurts the cowboy it touches.</summary>
public sealed class Mover : QuarnBehaviour, ITriggerEnteredHandler2D
{
    /// <summary>Seconds before an obstacle that nobody met goes away.</summary>
    private const float Lifetime = 5f;

    /// <summary>World units per physics step.</summary>
    private const float Speed = -0.01f;

    private const int Flashes = 3;

    private Body2D _rb = null!;

    protected override void OnStart()
    {
        _rb = Require<Body2D>();
        CallLater(nameof(Destroy), Lifetime);
    }

    protected override void OnFixedStep() => _rb.MoveTo(_rb.Position + new Vector2(Speed, 0f));

    public void OnTriggerEntered(Contact2D contact)
    {
        Cowboy? cowboy = contact.Body != null ? contact.Body.Object.Get<Cowboy>() : null;
        if (cowboy == null)
        {
            return;
        }

        cowboy.Damage(Flashes);
        Destroy();
    }

    public void Destroy() => World.Destroy(Object);
}
