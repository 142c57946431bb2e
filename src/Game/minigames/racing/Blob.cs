using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The blob game's hero: glides the way it was last sent, through bumps, and faces left or right by mirroring.</summary>
public sealed class Blob : QuarnBehaviour
{
    private const float Size = 1.25f;

    private Body2D _rb = null!;
    private Vector2 _dir;

    /// <summary>World units per frame.</summary>
    private float _speed = 0.035f;
    private AnimationController _animator = null!;

    protected override void OnStart()
    {
        _rb = Require<Body2D>();
        _animator = Require<AnimationController>();
    }

    protected override void OnUpdate() => Glide.Step(_rb, _animator, _dir, _speed);

    public void MoveUp() => _dir = new Vector2(0f, 1f);

    public void MoveDown() => _dir = new Vector2(0f, -1f);

    // Facing is the mirrored scale alone: the collider is the same shape either way.
    public void MoveRight()
    {
        Transform.LocalScale = new Vector3(Size, Size, Size);
        _dir = new Vector2(1f, 0f);
    }

    public void MoveLeft()
    {
        Transform.LocalScale = new Vector3(-Size, Size, Size);
        _dir = new Vector2(-1f, 0f);
    }
}
