using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The goal's mouth: every body that enters it scores, makes the goal throb and is cleared away 2 s later.</summary>
public sealed class Goal : QuarnBehaviour, ITriggerEnteredHandler2D
{
    /// <summary>The goal's resting scale; the throb swells it a little past that and back.</summary>
    private const float RestScale = 1.25f;
    private const float ThrobScale = 1.26f;
    private const float ThrobTime = 0.25f;

    /// <summary>Seconds a scored ball stays in the net before it shrinks away.</summary>
    private const float ClearDelay = 2f;

    private const float ShrinkScale = 0.1f;
    private const float ShrinkTime = 0.25f;

    private Action? _rest;
    private Action<object>? _clear;

    public void OnTriggerEntered(Contact2D contact)
    {
        // Bodiless colliders are the posts and the keeper, which never enter by themselves.
        if (contact.Body == null)
        {
            return;
        }

        this.PlaySound("8bit_Correct", 1f);
        this.PlaySound("8bit_Slam", 1f);
        player.AddPoint();
        cam.CamShakeMini();
        Tweens.Scale(Transform, ThrobScale, ThrobTime).Looping(2, LoopMode.Yoyo).OnDone(_rest ??= Rest);
        Transform scored = contact.Body.Transform;
        RunLater(_clear ??= ClearScored, scored, ClearDelay, false);
    }

    private void ClearScored(object scored) => Clear((Transform)scored);

    private void Rest() => Transform.LocalScale = new Vector3(RestScale);

    // The body may be gone by now (destroyed with its own game piece): then there is nothing to clear.
    private void Clear(Transform scored)
    {
        if (scored == null)
        {
            return;
        }

        Tweens.Scale(scored, ShrinkScale, ShrinkTime).OnDone(() => World.Destroy(scored.Object));
    }
}
