using FitFloor.Desktop.Audio;

namespace FitFloor.Desktop.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 44100;

    private static float[] Stereo(float seconds, Func<float, float> wave)
    {
        var s = new float[(int)(seconds * Rate) * 2];
        for (int i = 0; i < s.Length / 2; i++) s[2 * i] = s[2 * i + 1] = wave(i / (float)Rate);
        return s;
    }

    private static float Sine(float t, float amplitude) => amplitude * MathF.Sin(MathF.Tau * 440f * t);

    [Fact]
    public void Three_sounds_in_phase_stay_below_the_ceiling_and_the_level_recovers_after()
    {
        var limiter = new PeakLimiter(Rate);
        // 0.2 s of three 0.5-sines summed (1.5 peak), then 0.5 s of one quiet sine.
        var burst = Stereo(0.2f, t => Sine(t, 1.5f));
        var after = Stereo(0.5f, t => Sine(t, 0.3f));
        limiter.Process(burst, 2);
        limiter.Process(after, 2);

        Assert.True(burst.Max(MathF.Abs) <= PeakLimiter.Ceiling);
        Assert.True(burst.Max(MathF.Abs) > 0.8f, "the burst is held at the ceiling, not silenced");
        Assert.True(limiter.Gain > 0.99f);
        // The last 0.1 s is as loud as it came in.
        Assert.InRange(after.AsSpan(after.Length - Rate / 5).ToArray().Max(MathF.Abs), 0.297f, 0.3f);
    }

    [Fact]
    public void A_mix_within_the_ceiling_passes_unchanged_and_channels_share_one_gain()
    {
        var limiter = new PeakLimiter(Rate);
        var quiet = Stereo(0.1f, t => Sine(t, 0.8f));
        var copy = quiet.ToArray();
        limiter.Process(quiet, 2);
        Assert.Equal(copy, quiet);

        // A loud left channel holds the right one back by the same factor.
        float[] frame = [1.78f, 0.5f];
        limiter.Process(frame, 2);
        Assert.Equal(frame[0] / 1.78f, frame[1] / 0.5f, 4);
    }
}
