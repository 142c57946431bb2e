using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>A move held once a frame: a steady speed along a world axis, refused once the local position reached its bound that way.</summary>
public static class BoundedSlide
{
    /// <param name="axis">A unit world axis, also read in the parent's frame for the bound.</param>
    /// <param name="dir">1 or -1.</param>
    /// <param name="bound">The largest local distance from the parent's origin along the axis, world units.</param>
    /// <param name="speed">World units per second.</param>
    public static void Along(Transform transform, Vector3 axis, float dir, float bound, float speed, float deltaTime)
    {
        float local = Vector3.Dot(transform.LocalPosition, axis);
        if (dir > 0f ? local < bound : local > -bound)
        {
            transform.Position += axis * (speed * dir * deltaTime);
        }
    }
}
