using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The hoop: every body that drops through it scores and squashes the net for a moment.</summary>
public sealed class BasketPost : QuarnBehaviour, ITriggerEnteredHandler2D
{
    /// <summary>The squashed height as a fraction of the resting one.</summary>
    private const float Squash = 0.9f;

    private const float SquashTime = 0.1f;

    [Required]
    public SceneObject post = null!;

    private Vector3 _baseScale;
    private Action? _rest;

    protected override void OnStart() => _baseScale = post.Transform.LocalScale;

    public void OnTriggerEntered(Contact2D contact)
    {
        // Bodiless colliders are the board and the rim, which never enter by themselves.
        if (contact.Body == null)
        {
            return;
        }

        player.AddPoint();
        this.PlaySound("8bit_Correct", 1f);
        this.PlaySound("8bit_Slam", 1f);
        var squashed = new Vector3(_baseScale.X, Squash * _baseScale.Y, _baseScale.Z);
        Tweens.Scale(post.Transform, squashed, SquashTime).Looping(2, LoopMode.Yoyo).OnDone(_rest ??= Rest);
    }

    private void Rest() => post.Transform.LocalScale = _baseScale;
}
