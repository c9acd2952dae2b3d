using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Settings;

/// <summary>
/// Scales its UI element up from slightly small each time it is shown, with a small overshoot. Runs on the unscaled
/// clock, so a paused game still animates its windows.
/// </summary>
public sealed class PopInAnimation : Behaviour
{
    public float duration = 0.22f;
    public float startScale = 0.8f;

    private float _elapsed;

    public bool IsPlaying => _elapsed < duration;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Time.UnscaledDeltaTime;
        Apply(duration <= 0f ? 1f : MathX.Clamp01(_elapsed / duration));
    }

    private void Apply(float progress)
    {
        // Ease out with a slight overshoot ("back" easing).
        const float overshoot = 1.7f;
        var p = progress - 1f;
        var eased = 1f + (overshoot + 1f) * p * p * p + overshoot * p * p;
        var scale = startScale + (1f - startScale) * eased;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
