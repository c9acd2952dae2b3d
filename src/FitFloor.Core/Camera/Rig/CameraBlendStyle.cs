namespace _TalvexCore.Scripts.CameraRig;

/// <summary>How the view moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jump at once.</summary>
    Cut,
    /// <summary>Start slowly, speed up, settle slowly.</summary>
    EaseInOut,
    /// <summary>Constant speed.</summary>
    Linear,
}
