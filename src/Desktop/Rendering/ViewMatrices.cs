using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Desktop.Rendering;

/// <summary>
/// Turns one of our cameras into OpenGL's view and projection (row-vector System.Numerics matrices; transpose
/// them for raylib). Our axes are left-handed (z forward) and OpenGL looks down -z of a right-handed frame, so
/// the view flips z: what is to the camera's right stays on the right of the picture, and the flip reverses
/// the screen winding of every triangle (see <see cref="MeshBuilder"/> and the culling in the renderer).
/// </summary>
public static class ViewMatrices
{
    private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (its scale is ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4 cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out Matrix4x4 worldToCamera);
        return worldToCamera * s_flipZ;
    }

    /// <summary>OpenGL perspective: vertical field of view in degrees, clip depth in [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathUtil.Deg2Rad);
        var m = default(Matrix4x4);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }

    /// <summary>OpenGL orthographic view <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        var m = Matrix4x4.Identity;
        m.M11 = 1f / halfWidth;
        m.M22 = 1f / halfHeight;
        m.M33 = -2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        return m;
    }

    public static Matrix4x4 Projection(Camera camera, float aspect) =>
        camera.Orthographic
            ? Orthographic(camera.OrthographicSize, aspect, camera.NearClip, camera.FarClip)
            : Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
}
