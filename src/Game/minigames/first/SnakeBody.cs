using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A segment of the snake: eases towards the anchor of the segment ahead and faces it.</summary>
public sealed class SnakeBody : QuarnBehaviour
{
    public SceneObject? target;

    /// <summary>Fraction of the gap closed per second.</summary>
    public float speed = 5f;

    protected override void OnUpdate()
    {
        if (target == null)
        {
            return;
        }

        Vector3 goal = target.Transform.Position;
        Vector3 position = Vector3.Lerp(Transform.Position, goal, MathUtil.Saturate(World.Time.DeltaTime * speed));
        Transform.Position = position;
        Vector2 toward = new(goal.X - position.X, goal.Y - position.Y);
        if (toward.LengthSquared() > 1e-10f)
        {
            // The sprite's up axis is +y; turn about z so that it points at the target.
            float degrees = MathF.Atan2(toward.Y, toward.X) / MathUtil.Deg2Rad - 90f;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        }
    }
}
