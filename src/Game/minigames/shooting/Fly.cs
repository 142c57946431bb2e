using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The pee game's target: buzzes leftwards at a jittery pace and scores once on the first body it meets.</summary>
public sealed class Fly : QuarnBehaviour, ICollidedHandler2D
{
    /// <summary>Bounds of the leftward drift, world units per physics step, drawn anew every step.</summary>
    private const float MinDrift = 0.001f;
    private const float MaxDrift = 0.01f;

    private Body2D? _rb;

    // Its destruction waits for the end of the frame: a second drop in the same step must not score it again.
    private ScoreOnce _scored;

    protected override void OnStart() => _rb = Get<Body2D>();

    protected override void OnFixedStep() => _rb!.MoveTo(_rb.Position - new Vector2(World.Random.Range(MinDrift, MaxDrift), 0f));

    public void OnCollided(Contact2D contact)
    {
        if (contact.Body == null || !_scored.TryTake())
        {
            return;
        }

        this.PlaySound("8bit_Slam", 1f);
        player.AddPoint();
        World.Destroy(Object);
    }
}
