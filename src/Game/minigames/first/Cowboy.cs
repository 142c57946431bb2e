using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The jumping game's hero: hops over obstacles and blinks when one hits him.</summary>
public sealed class Cowboy : QuarnBehaviour
{
    /// <summary>World units above the resting place while in the air.</summary>
    private const float JumpHeight = 0.2f;

    /// <summary>Seconds in the air.</summary>
    private const float JumpTime = 0.85f;

    /// <summary>Seconds hidden, then seconds shown, per blink.</summary>
    private const float FlashTime = 0.1f;

    public int nbOfFlash;

    private AnimationController _animator = null!;
    private SpriteRenderer _spriteRenderer = null!;
    private Vector3 _basePos;
    private bool _isJumping;

    protected override void OnStart()
    {
        _animator = Require<AnimationController>();
        _spriteRenderer = Require<SpriteRenderer>();
        _basePos = Transform.Position;
    }

    /// <summary>A press during the countdown (the copy has not started) does nothing.</summary>
    public void Jump()
    {
        if (_isJumping || !HasStarted)
        {
            return;
        }

        this.PlaySound("8bit_Jump", 1f);
        _isJumping = true;
        _animator.SetFlag("Jump", true);
        Transform.Position = _basePos + new Vector3(0f, JumpHeight, 0f);
        CallLater(nameof(EndJump), JumpTime);
    }

    public void EndJump()
    {
        Transform.Position = _basePos;
        _animator.SetFlag("Jump", false);
        _isJumping = false;
    }

    public void Damage(int flashes)
    {
        this.PlaySound("8bit_Slam", 1f);
        nbOfFlash = flashes;
        Flash();
    }

    public void Flash()
    {
        if (nbOfFlash <= 0)
        {
            return;
        }

        nbOfFlash--;
        _spriteRenderer.Enabled = false;
        CallLater(nameof(Unflash), FlashTime);
    }

    public void Unflash()
    {
        _spriteRenderer.Enabled = true;
        CallLater(nameof(Flash), FlashTime);
    }
}
