using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The aim game's target: wanders between its way points and shrinks a little with every body that enters it.</summary>
public sealed class Monster : QuarnBehaviour, ITriggerEnteredHandler2D
{
    /// <summary>Seconds the monster takes per world unit of its walk.</summary>
    private const float SecondsPerUnit = 7.5f;

    /// <summary>Scale lost per hit; nothing stops it at zero.</summary>
    private const float Shrink = 0.015f;

    public SceneObject[] poses = [];
    public SceneObject? fxExplose;

    private Action? _next;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.KeepCopies(fxExplose, 3);
    }

    protected override void OnStart() => Move();

    public void Move()
    {
        Vector3 target = poses[World.Random.Range(0, poses.Length)].Transform.Position;
        float distance = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(target.X, target.Y));
        _next ??= Move;
        Tweens.Move(Transform, target, distance * SecondsPerUnit).OnDone(_next);
    }

    public void OnTriggerEntered(Contact2D contact)
    {
        if (contact.Body == null)
        {
            return;
        }

        this.SpawnInMiniGame(fxExplose!, contact.Object.Transform.Position, fxExplose!.Transform.Rotation);
        player.AddPoint();
        cam.CamShakeNano();
        World.Destroy(contact.Object);
        float scale = Transform.LocalScale.X - Shrink;
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
