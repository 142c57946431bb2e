using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// A bamboo drifting along the row at its own slow pace. Cut once, it scores, takes the cut tint, stops, and its
/// top flies off the way the bushi faces on a body of its own.
/// </summary>
public sealed class Bamboo : QuarnBehaviour
{
    /// <summary>Drift bounds, world units per physics step.</summary>
    private const float MinSpeed = 0.001f;
    private const float MaxSpeed = 0.0025f;

    /// <summary>The top's push: newtons over one physics step, sideways (times the bushi's facing) and up.</summary>
    private const float PushSide = 30f;
    private const float PushUp = 20f;

    /// <summary>Bounds of the top's spin, newton metres (whole numbers), times the bushi's facing.</summary>
    private const int MinSpin = -600;
    private const int MaxSpin = -300;

    [Required]
    public SceneObject top = null!;
    public bool goRight;
    public Color colorCut;
    public SceneObject? bushi;

    private Body2D? _rb;
    private float _moveSpeed;
    private ScoreOnce _cut;

    // This bamboo's own, made with it and emptied after each use: a cut comes from a contact hook, which allocates
    // nothing, and no list is shared between worlds. A bamboo draws with two renderers; four leave room.
    private readonly List<SpriteRenderer> _renderers = new(4);

    public bool IsCut => _cut.Taken;

    protected override void OnStart()
    {
        _rb = Get<Body2D>();
        _moveSpeed = World.Random.Range(MinSpeed, MaxSpeed);
        Bushi? found = game.miniGame != null ? game.miniGame.Object.FindInChildren<Bushi>() : null;
        bushi = found != null ? found.Object : null;
    }

    protected override void OnFixedStep() => _rb!.MoveTo(_rb.Position + new Vector2(goRight ? _moveSpeed : -_moveSpeed, 0f));

    /// <summary>A second cut, also one queued in the same step, does nothing.</summary>
    public void Cut()
    {
        if (!_cut.TryTake())
        {
            return;
        }

        Object.CollectInChildren(_renderers);
        foreach (SpriteRenderer renderer in _renderers)
        {
            renderer.Color = colorCut;
        }

        _renderers.Clear();

        this.PlaySound("8bit_Slam", 1f);
        cam.CamShake(0.15f, 0.05f);
        player.AddPoint();
        Get<BoxCollider2D>()!.Enabled = false;

        float facing = bushi != null && bushi.Transform.LocalScale.X < 0f ? -1f : 1f;
        Body2D flying = FlyingBody();
        flying.AddForce(new Vector2(PushSide * facing, PushUp));
        flying.AddTorque(facing * World.Random.Range(MinSpin, MaxSpin + 1));
        this.MoveUnderMiniGame(top);
        _moveSpeed = 0f;
    }

    /// <summary>The top's own body, made switched off with the bamboo (one is added to a top made without it).</summary>
    private Body2D FlyingBody()
    {
        Body2D? body = top.Get<Body2D>();
        if (body == null)
        {
            return top.Add<Body2D>();
        }

        body.Enabled = true;
        return body;
    }
}
