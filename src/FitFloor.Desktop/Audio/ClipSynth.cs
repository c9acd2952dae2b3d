using Raylib_cs;

namespace FitFloor.Desktop.Audio;

/// <summary>
/// Short sounds synthesised from a clip's name, so the game needs no audio files: a coin chime for money, a pop
/// for collecting, a soft thump for handing over stuff, little fanfares for openings and upgrades, bubbles for
/// the vitamin bar, a seamless tick loop for paying into a zone, and a gentle blip for anything else.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    /// <summary>The clip names the game plays.</summary>
    public static readonly IReadOnlyList<string> KnownClips =
    [
        "sfx_collectStuff", "sfx_expand", "sfx_givingStuff", "sfx_money", "sfx_openMachine",
        "sfx_upgrade", "sfx_upgrade1", "sfx_vitaminBar", "sfx_purchase",
    ];

    /// <summary>Mono samples in -1..1 for a clip name, brought to the loudness of its kind (see <see cref="ClipLoudness"/>).</summary>
    public static float[] For(string clip) => ClipLoudness.Leveled(Shape(clip), ClipLoudness.TargetFor(clip));

    private static float[] Shape(string clip)
    {
        var name = clip.ToLowerInvariant();
        if (name.StartsWith("sfx_money", StringComparison.Ordinal)) return Chime([1318.5f, 1975.5f], 0.065f, 0.4f);
        if (name.StartsWith("sfx_collect", StringComparison.Ordinal)) return Sweep(900f, 340f, 0.09f, 0.55f);
        if (name.StartsWith("sfx_giving", StringComparison.Ordinal)) return Thump();
        if (name.StartsWith("sfx_openmachine", StringComparison.Ordinal)) return Chime([523.3f, 659.3f, 784f], 0.08f, 0.35f);
        if (name.StartsWith("sfx_expand", StringComparison.Ordinal)) return Chime([523.3f, 659.3f, 784f, 1046.5f], 0.09f, 0.7f);
        if (name.StartsWith("sfx_upgrade", StringComparison.Ordinal)) return Mix(Sweep(520f, 1250f, 0.22f, 0.4f), Chime([1568f], 0.01f, 0.3f), 0.16f);
        if (name.StartsWith("sfx_vitamin", StringComparison.Ordinal)) return Bubbles();
        if (name.StartsWith("sfx_purchase", StringComparison.Ordinal)) return Ticks();
        if (name.StartsWith("ui", StringComparison.Ordinal) || name.Contains("click", StringComparison.Ordinal)) return Sweep(2200f, 1600f, 0.03f, 0.35f);
        return Chime([880f], 0.01f, 0.15f);
    }

    public static float Seconds(float[] samples) => samples.Length / (float)SampleRate;

    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32000f);
        return pcm;
    }

    /// <summary>Lends raylib a view of 16-bit mono samples as a wave (raylib copies what it keeps).</summary>
    public static unsafe T WithWave<T>(short[] pcm, Func<Wave, T> use)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return use(wave);
        }
    }

    // Notes one after another; each rings out, the last one longest.
    private static float[] Chime(float[] notes, float step, float ring)
    {
        float total = step * (notes.Length - 1) + ring;
        var s = new float[(int)(total * SampleRate)];
        for (int n = 0; n < notes.Length; n++)
        {
            int start = (int)(n * step * SampleRate);
            float length = n == notes.Length - 1 ? ring : ring * 0.6f;
            for (int i = 0; start + i < s.Length && i < length * SampleRate; i++)
            {
                float t = i / (float)SampleRate;
                float env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t * 5.5f / length);
                float w = MathF.Sin(MathF.Tau * notes[n] * t) + 0.25f * MathF.Sin(MathF.Tau * notes[n] * 2f * t) + 0.08f * MathF.Sin(MathF.Tau * notes[n] * 3f * t);
                s[start + i] += w * env * 0.32f;
            }
        }
        return s;
    }

    private static float[] Sweep(float from, float to, float seconds, float gain)
    {
        var s = new float[(int)(seconds * SampleRate)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            float f = from * MathF.Pow(to / from, u);
            phase += MathF.Tau * f / SampleRate;
            float env = MathF.Min(1f, u * 30f) * (1f - u) * (1f - u);
            s[i] = MathF.Sin(phase) * env * gain;
        }
        return s;
    }

    private static float[] Thump()
    {
        var s = Sweep(260f, 120f, 0.13f, 0.6f);
        var noise = new Random(7);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            low += ((float)noise.NextDouble() * 2f - 1f - low) * 0.08f;
            s[i] += low * (1f - u) * (1f - u) * 0.5f;
        }
        return s;
    }

    private static float[] Bubbles()
    {
        var s = new float[(int)(0.3f * SampleRate)];
        float[] notes = [620f, 840f, 1120f];
        for (int n = 0; n < notes.Length; n++)
        {
            var blip = Sweep(notes[n] * 0.8f, notes[n] * 1.25f, 0.06f, 0.45f);
            int start = (int)(n * 0.08f * SampleRate);
            for (int i = 0; i < blip.Length && start + i < s.Length; i++) s[start + i] += blip[i];
        }
        return s;
    }

    /// <summary>Samples from one tick's start to the next in the payment loop.</summary>
    public const int TickSpacingSamples = SampleRate * 8 / 100;

    // Four soft ticks in 0.32 s, each starting on a zero crossing; the loop restarts from a tick's start.
    private static float[] Ticks()
    {
        var s = new float[4 * TickSpacingSamples];
        for (int k = 0; k < 4; k++)
        {
            int start = k * TickSpacingSamples;
            for (int i = 0; i < 0.03f * SampleRate; i++)
            {
                float t = i / (float)SampleRate;
                s[start + i] += MathF.Sin(MathF.Tau * 1500f * t) * MathF.Exp(-t * 180f) * 0.3f;
            }
        }
        return s;
    }

    private static float[] Mix(float[] a, float[] b, float bDelay)
    {
        int offset = (int)(bDelay * SampleRate);
        var s = new float[Math.Max(a.Length, offset + b.Length)];
        a.CopyTo(s, 0);
        for (int i = 0; i < b.Length; i++) s[offset + i] += b[i];
        return s;
    }
}
