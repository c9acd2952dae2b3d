namespace FitFloor.Desktop.Audio;

/// <summary>
/// How loud each clip is, measured as its loudest 50 ms (RMS, in dB below full scale). Rewards — money, an upgrade,
/// a machine or an expansion opening, a drink served — stand clearly above the routine sounds a player hears all
/// the time (picking up, handing over, the payment ticks), and leave headroom for a few of them at once.
/// </summary>
public static class ClipLoudness
{
    public const float RewardDb = -10f;
    public const float BigRewardDb = -9f;
    public const float RoutineDb = -16f;
    public const float PaymentLoopDb = -24f;
    public const float OtherDb = -16f;
    /// <summary>No clip alone peaks higher, so two or three at once stay near the limiter's ceiling, not far over it.</summary>
    public const float ClipPeakDb = -3f;

    /// <summary>The window the loudness is measured over, in samples.</summary>
    public const int WindowSamples = ClipSynth.SampleRate / 20;

    public static float TargetFor(string clip)
    {
        var name = clip.ToLowerInvariant();
        if (name.StartsWith("sfx_expand", StringComparison.Ordinal)) return BigRewardDb;
        if (name.StartsWith("sfx_money", StringComparison.Ordinal) || name.StartsWith("sfx_upgrade", StringComparison.Ordinal)
            || name.StartsWith("sfx_openmachine", StringComparison.Ordinal) || name.StartsWith("sfx_vitamin", StringComparison.Ordinal))
            return RewardDb;
        if (name.StartsWith("sfx_collect", StringComparison.Ordinal) || name.StartsWith("sfx_giving", StringComparison.Ordinal)) return RoutineDb;
        if (name.StartsWith("sfx_purchase", StringComparison.Ordinal)) return PaymentLoopDb;
        return OtherDb;
    }

    /// <summary>The loudest <see cref="WindowSamples"/>-long stretch of the clip (hop of a quarter window), in dB.</summary>
    public static float ShortTermDb(ReadOnlySpan<float> samples)
    {
        double loudest = 0;
        int hop = WindowSamples / 4;
        for (int start = 0; start == 0 || start + WindowSamples <= samples.Length; start += hop)
        {
            var window = samples.Slice(start, Math.Min(WindowSamples, samples.Length - start));
            double sum = 0;
            foreach (var v in window) sum += v * v;
            loudest = Math.Max(loudest, sum / WindowSamples);
            if (start + WindowSamples >= samples.Length) break;
        }
        return loudest > 0 ? (float)(10 * Math.Log10(loudest)) : float.NegativeInfinity;
    }

    /// <summary>
    /// The clip scaled so that its <see cref="ShortTermDb"/> is <paramref name="targetDb"/>, or less where its peak would
    /// pass <see cref="ClipPeakDb"/>; silence stays silent.
    /// </summary>
    public static float[] Leveled(float[] samples, float targetDb)
    {
        float now = ShortTermDb(samples);
        if (float.IsNegativeInfinity(now)) return samples;
        float peak = 0f;
        foreach (var v in samples) peak = MathF.Max(peak, MathF.Abs(v));
        float gain = MathF.Min(MathF.Pow(10f, (targetDb - now) / 20f), MathF.Pow(10f, ClipPeakDb / 20f) / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }
}
