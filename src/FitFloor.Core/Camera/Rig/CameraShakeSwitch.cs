namespace _TalvexCore.Scripts.CameraRig;

/// <summary>Whether the camera may shake (a player's setting; on unless the host turns it off). Kept in the world's services.</summary>
public sealed class CameraShakeSwitch
{
    public bool Enabled { get; set; } = true;
}
