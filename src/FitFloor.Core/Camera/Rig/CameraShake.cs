using System.Numerics;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>
/// A short positional tremble that fades out linearly. It is made of fixed sine waves rather than random draws,
/// so a run stays deterministic and the shake never touches the game's random sequence. A new shake replaces the
/// running one only when it is at least as strong as what is left of it.
/// </summary>
public sealed class CameraShake
{
    private const float TwoPi = MathF.PI * 2f;

    private float _duration;
    private float _remaining;
    private float _strength;
    private float _elapsed;

    public bool IsShaking => _remaining > 0f;

    /// <summary>The offset to add to the camera position this frame (zero when still).</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>Shake for <paramref name="seconds"/> with a peak displacement of <paramref name="strength"/> world units.</summary>
    public void Start(float seconds, float strength)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Shake length must be zero or more seconds.");
        if (float.IsNaN(strength) || strength < 0f) throw new ArgumentOutOfRangeException(nameof(strength), strength, "Shake strength must be zero or more.");
        if (seconds == 0f || strength == 0f) return;
        if (IsShaking && strength < CurrentAmplitude) return;
        _duration = seconds;
        _remaining = seconds;
        _strength = strength;
        _elapsed = 0f;
    }

    public void Stop()
    {
        _remaining = 0f;
        Offset = Vector3.Zero;
    }

    public void Advance(float deltaTime)
    {
        if (!IsShaking) { Offset = Vector3.Zero; return; }
        _elapsed += deltaTime;
        _remaining -= deltaTime;
        if (_remaining <= 0f) { Stop(); return; }
        var amplitude = CurrentAmplitude;
        Offset = amplitude * new Vector3(
            MathF.Sin(_elapsed * TwoPi * 13f),
            0.6f * MathF.Sin(_elapsed * TwoPi * 17f + 1.1f),
            MathF.Sin(_elapsed * TwoPi * 11f + 2.3f));
    }

    private float CurrentAmplitude => _duration <= 0f ? 0f : _strength * MathF.Max(0f, _remaining) / _duration;
}
