namespace _TalvexCore.Scripts.CameraRig;

/// <summary>One row of the rig's table: while the animator bool <see cref="ParameterName"/> is on, <see cref="Camera"/> may be live.</summary>
public sealed record CameraInstruction(string ParameterName, VirtualCamera Camera);
