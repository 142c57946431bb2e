/*
 * Sets a transform to zero position, no rotation and unit scale, then returns that same transform
 * for chaining.
 */
using System.Numerics;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Foundation;

public static class QuarnTransformExtensions
{
    public static Transform ResetLocalTransform(this Transform that)
    {
        that.LocalPosition = Vector3.Zero;
        that.LocalRotation = Quaternion.Identity;
        that.LocalScale = Vector3.One;
        return that;
    }

    public static Transform ResetWorldTransform(this Transform that)
    {
        that.Position = Vector3.Zero;
        that.Rotation = Quaternion.Identity;
        // Scale is set relative to the parent here too, so a scaled parent still affects the world
        // size.
        that.LocalScale = Vector3.One;
        return that;
    }
}
