using System.Numerics;
using FitFloor.Engine.Mathematics;

namespace _Game.Autoplay;

/// <summary>
/// Turns a direction on the floor into joystick axes, the way a player reads the screen: pushing the stick up
/// walks along the camera's forward direction on the floor, right along its right.
/// </summary>
public static class StickMapping
{
    public static Vector2 ToAxes(Vector3 worldDirection, Vector3 cameraForward)
    {
        var direction = Vec.NormalizedOrZero(Vec.Flat(worldDirection));
        if (direction == Vector3.Zero) return Vector2.Zero;
        var forward = Vec.NormalizedOrZero(Vec.Flat(cameraForward));
        if (forward == Vector3.Zero) return new Vector2(direction.X, direction.Z);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }
}
