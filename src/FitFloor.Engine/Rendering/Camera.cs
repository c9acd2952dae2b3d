using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's +Z with +Y up; screen x grows to the camera's right and
/// screen y grows downwards, in pixels of the current screen size. The front end draws with exactly this projection.
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 45f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public bool IsMain { get; set; } = true;
    public Color Background { get; set; } = new(0.76f, 0.86f, 0.93f);

    public Vector2 ScreenSize => World.Input.ScreenSize;

    /// <summary>World point to screen pixels; Z of the result is the depth in front of the camera (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var size = ScreenSize;
        float t = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        float aspect = size.X / MathF.Max(1f, size.Y);
        float z = MathF.Abs(local.Z) < 1e-5f ? 1e-5f : local.Z;
        float nx = local.X / (z * t * aspect);
        float ny = local.Y / (z * t);
        return new Vector3((nx + 1f) * 0.5f * size.X, (1f - ny) * 0.5f * size.Y, local.Z);
    }

    /// <summary>Screen pixels to a world ray (origin at the camera, unit direction).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize;
        float t = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        float aspect = size.X / MathF.Max(1f, size.Y);
        float nx = screen.X / size.X * 2f - 1f;
        float ny = 1f - screen.Y / size.Y * 2f;
        var local = Vector3.Normalize(new Vector3(nx * t * aspect, ny * t, 1f));
        return (Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    protected internal override void OnAddedToWorld() => RenderRegistry.For(World).Add(this);
    protected internal override void OnRemovedFromWorld() => RenderRegistry.For(World).Remove(this);
}
