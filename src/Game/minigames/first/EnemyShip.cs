/*
 * Slides the target left by a pace drawn once in OnStart, until a trigger contact that carries a
 * body sets off the effects, scores and destroys the object.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A target drifting left; whatever body touches it blows it up for a point.</summary>
public sealed class EnemyShip : QuarnBehaviour, ITriggerEnteredHandler2D
{
    [Required]
    public SceneObject fxExplosion = null!;

    /// <summary>World units per physics step, leftwards.</summary>
    private float _speed = 0.03f;
    private Body2D _rb = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(fxExplosion, 3);
    }

    protected override void OnStart()
    {
        // Replaces the initial 0.03; a draw of 0.01 carries the target 1 unit left in 100 physics
        // steps.
        _speed = World.Random.Range(0.005f, 0.015f);
        _rb = Require<Body2D>();
    }

    protected override void OnFixedStep() => _rb.MoveTo(_rb.Position - new Vector2(_speed, 0f));

    public void OnTriggerEntered(Contact2D contact)
    {
        // A collider without a body neither scores nor ends the target, which keeps drifting.
        if (contact.Body == null)
        {
            return;
        }

        this.PlaySound("8bit_Slam", 1f);
        player.AddPoint();
        this.SpawnInMiniGame(fxExplosion, Transform.Position, fxExplosion.Transform.Rotation);
        cam.CamShake(0.1f, 0.025f);
        World.Destroy(Object);
    }
}
