using _Game.Scripts.Carrying;

namespace _Game.Scripts.Popups.Building;

/// <summary>The opening curves of the game's popups.</summary>
public static class PopupCurves
{
    /// <summary>Grows to a little past full size, then settles.</summary>
    public static AnimationCurve Overshoot() => new(new Keyframe(0f, 0f, 0f, 3.2f), new Keyframe(0.7f, 1.06f), new Keyframe(1f, 1f));

    /// <summary>From <paramref name="start"/> times the place (or size) to exactly it, easing out.</summary>
    public static AnimationCurve EaseFrom(float start) => new(new Keyframe(0f, start, 0f, (1f - start) * 2f), new Keyframe(1f, 1f));
}
