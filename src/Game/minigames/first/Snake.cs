/*
 * Turns a press into a heading that OnUpdate applies frame after frame, so one press keeps the
 * head moving. Touching a collectible appends a segment that follows the one added before it,
 * forming a chain under the head's parent, then has the apples' owner show more.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The snake's head: keeps going the way it was last turned and grows a segment per apple.</summary>
public sealed class Snake : QuarnBehaviour, ITriggerEnteredHandler2D
{
    [Required]
    public ApplesManager applesManager = null!;
    [Required]
    public SceneObject bodyPart = null!;

    private Body2D _rb = null!;
    private Vector2 _dir;

    /// <summary>World units per frame.</summary>
    private float _speed = 0.015f;
    private AnimationController _animator = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _rb = Require<Body2D>();
        _animator = Require<AnimationController>();
    }

    protected override void OnUpdate()
    {
        // Zero until the first accepted turn, so the snake rests where it was placed.
        if (_dir != Vector2.Zero)
        {
            _rb.MoveTo(_rb.Position + (_dir * _speed));
        }
    }

    public void MoveUp() => Head(0f, new Vector2(0f, 1f));

    public void MoveDown() => Head(180f, new Vector2(0f, -1f));

    public void MoveRight() => Head(-90f, new Vector2(1f, 0f));

    public void MoveLeft() => Head(90f, new Vector2(-1f, 0f));

    public void OnTriggerEntered(Contact2D contact)
    {
        if (contact.Object.Tag != "Collectible")
        {
            return;
        }

        _animator.FireTrigger("Eat");
        CreateBodyPart();
        applesManager.EatApple();
    }

    public void CreateBodyPart()
    {
        Transform parent = Transform.Parent!;
        // Read before Instantiate adds the new part under the same parent; read afterwards, the
        // last child could be the part itself, which would then chase its own anchor.
        Transform last = parent.GetChild(parent.ChildCount - 1);
        SceneObject part = World.Instantiate(bodyPart, Transform.Position, Quaternion.Identity, parent);
        part.Get<SnakeBody>()!.target = last.GetChild(0).Object;
    }

    // A press during the countdown (the copy has not started) does nothing: the snake sets off at "开".
    private void Head(float degrees, Vector2 dir)
    {
        if (!HasStarted)
        {
            return;
        }

        // Positive degrees turn counter-clockwise from +y: -90 points the head along +x, matching
        // the (1, 0) that MoveRight passes.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        _dir = dir;
    }
}
