using System.Numerics;
using CartridgeDuel.Engine.Mathematics;

namespace CartridgeDuel.Content.Console;

public static partial class ConsoleRigBuilder
{
    /// <summary>The eye camera's vertical field of view, degrees, and the portrait canvas's width over height.</summary>
    public const float ViewFieldOfView = 65f;

    public const float ViewAspect = 1248f / 2688f;

    /// <summary>Raised hand rig under the eye (the character's raise puts y at -0.2 and the tilt at zero).</summary>
    public static readonly Vector3 RaisedPosition = new(0f, -0.2f, LoweredPosition.Z);

    /// <summary>
    /// Where a point of the raised console (console units) shows on the portrait view, as a fraction of the canvas
    /// from the top-left: the HUD lays the gamepad's widgets over the console's own buttons with it.
    /// </summary>
    public static Vector2 RaisedViewFraction(Vector3 consolePoint)
    {
        Matrix4x4 console = Matrix4x4.CreateScale(1f / UnitsPerWorld)
            * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(ConsoleEuler))
            * Matrix4x4.CreateTranslation(ConsolePosition + RaisedPosition);
        Vector3 eye = Vector3.Transform(consolePoint, console);
        float halfHeight = eye.Z * MathF.Tan(ViewFieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Vector2(0.5f + (eye.X / (2f * halfHeight * ViewAspect)), 0.5f - (eye.Y / (2f * halfHeight)));
    }
}
