using FitFloor.Engine.Mathematics;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>A blend's shape and length in seconds of game time. A zero length is a cut whatever the style.</summary>
public readonly record struct CameraBlendDefinition
{
    public CameraBlendDefinition(CameraBlendStyle style, float time)
    {
        if (float.IsNaN(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "Camera blend time must be zero or more seconds.");
        Style = style;
        Time = time;
    }

    public CameraBlendStyle Style { get; }

    public float Time { get; }

    public bool IsCut => Style == CameraBlendStyle.Cut || Time <= 0f;

    public static CameraBlendDefinition EaseInOut(float time) => new(CameraBlendStyle.EaseInOut, time);

    /// <summary>The blend weight of the new camera after <paramref name="elapsed"/> seconds, 0..1.</summary>
    public float Weight(float elapsed)
    {
        if (IsCut) return 1f;
        var t = MathX.Clamp01(elapsed / Time);
        return Style == CameraBlendStyle.Linear ? t : t * t * (3f - 2f * t);
    }
}
