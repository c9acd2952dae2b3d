using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// View and projection matrices (System.Numerics row-vector convention, OpenGL clip space) that reproduce
/// <see cref="Camera.WorldToScreenPoint"/> exactly. The engine's camera looks along its local +Z with +X on the
/// screen's right; OpenGL's view space looks along -Z. The view therefore ends with a flip of Z, a reflection:
/// triangles that face the camera arrive with the opposite winding, so the 3D pass culls front faces.
/// </summary>
public static class CameraMatrices
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL perspective (depth -1..1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathX.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 ViewProjection(Camera camera, Vector2 screenSize)
    {
        float aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        float near = MathF.Max(0.01f, camera.NearClip);
        float far = MathF.Max(near + 0.01f, camera.FarClip);
        return View(camera.Transform.Position, camera.Transform.Rotation) * Projection(camera.FieldOfView, aspect, near, far);
    }

    /// <summary>Where a world point lands in screen pixels (y down) through <paramref name="viewProjection"/>.</summary>
    public static Vector2 ToScreen(Vector3 world, Matrix4x4 viewProjection, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float nx = clip.X / clip.W, ny = clip.Y / clip.W;
        return new Vector2((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y);
    }
}
