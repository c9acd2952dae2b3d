namespace FitFloor.Desktop.Audio;

/// <summary>
/// The last stage of the mix: keeps every sample of interleaved frames within <see cref="Ceiling"/>. The gain drops at
/// once on a frame that would exceed it (the channels share one gain, so the stereo picture holds) and recovers
/// smoothly, so a burst of sounds gets quieter for a moment instead of clipping.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>1 dB below full scale.</summary>
    public const float Ceiling = 0.891f;
    public const float ReleaseSeconds = 0.08f;

    private readonly float _releaseStep;
    private float _gain = 1f;

    public PeakLimiter(int sampleRate) => _releaseStep = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>The gain applied to the last frame: 1 while nothing had to be held back.</summary>
    public float Gain => _gain;

    public void Process(Span<float> interleaved, int channels)
    {
        for (int frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var samples = interleaved.Slice(frame, channels);
            float peak = 0f;
            foreach (var v in samples) peak = MathF.Max(peak, MathF.Abs(v));
            float allowed = peak > Ceiling ? Ceiling / peak : 1f;
            _gain = allowed < _gain ? allowed : _gain + (allowed - _gain) * _releaseStep;
            // The clamp only catches the last bit of rounding in peak * (Ceiling / peak).
            for (int c = 0; c < samples.Length; c++) samples[c] = Math.Clamp(samples[c] * _gain, -Ceiling, Ceiling);
        }
    }
}
