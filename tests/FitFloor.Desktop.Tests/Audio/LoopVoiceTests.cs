/*
 * Checks looping voices and the mixer that sums them, by reading the samples they produce instead
 * of playing them. Read pulls a voice in small blocks, and TickStarts finds where ticks begin in
 * the result. A voice keeps its position and fade between reads, so the order of Restart, SetLevel
 * and Read is what sets up each case.
 */
using FitFloor.Desktop.Audio;

namespace FitFloor.Desktop.Tests.Audio;

public class LoopVoiceTests
{
    private const int Rate = ClipSynth.SampleRate;

    private static LoopVoice PaymentLoop() => new("sfx_purchase", ClipSynth.For("sfx_purchase"), Rate);

    // Reads the voice the way the audio thread does: in blocks that do not divide the clip's length.
    private static float[] Read(LoopVoice voice, float seconds, int block = 333)
    {
        var output = new float[(int)(seconds * Rate)];
        for (int at = 0; at < output.Length; at += block)
            voice.MixInto(output.AsSpan(at, Math.Min(block, output.Length - at)));
        return output;
    }

    private static List<int> TickStarts(float[] samples)
    {
        // A tick starts at the first sample reaching half the peak. Further loud samples within 20
        // ms of that start (Rate / 50) count as the same tick, so its ringing is not taken for new
        // ones.
        float threshold = samples.Max(MathF.Abs) * 0.5f;
        var starts = new List<int>();
        for (int i = 0; i < samples.Length; i++)
            if (MathF.Abs(samples[i]) >= threshold && (starts.Count == 0 || i - starts[^1] > Rate / 50)) starts.Add(i);
        return starts;
    }

    [Fact]
    public void The_payment_ticks_keep_one_spacing_across_every_pass_of_the_loop()
    {
        var voice = PaymentLoop();
        voice.Restart(1f);
        var starts = TickStarts(Read(voice, 2f));

        Assert.True(starts.Count >= 24);
        // Distinct leaves a single gap only if the spacing also holds where the clip wraps round.
        // A seam even one sample long or short would add a second value.
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).Distinct().ToArray();
        Assert.Equal([ClipSynth.TickSpacingSamples], gaps);
    }

    [Fact]
    public void After_a_mute_it_resumes_at_the_start_of_a_tick_and_the_mute_fades_without_a_jump()
    {
        var clip = ClipSynth.For("sfx_purchase");
        var voice = PaymentLoop();
        voice.Restart(1f);
        Read(voice, 0.1f + 17f / Rate);  // stop in the middle of the second tick
        voice.SetLevel(0f);
        var fade = Read(voice, 0.05f);
        voice.SetLevel(1f);
        var resumed = Read(voice, 0.01f);

        Assert.True(fade.Max(MathF.Abs) < clip.Max(MathF.Abs), "the mute fades out instead of stopping dead");
        // The extra sample allows for the fade length being rounded down. After it the output must
        // be exactly zero, not merely quiet.
        Assert.All(fade.Skip((int)(LoopVoice.FadeSeconds * Rate) + 1), v => Assert.Equal(0f, v));
        // An exact match from the clip's first sample shows that the voice went back to a tick's
        // start and that there is no fade in.
        Assert.Equal(clip.AsSpan(0, resumed.Length).ToArray(), resumed);
    }

    [Fact]
    public void A_restart_while_playing_fades_out_first_then_begins_the_clip_again()
    {
        var clip = ClipSynth.For("sfx_purchase");
        var voice = PaymentLoop();
        voice.Restart(1f);
        Read(voice, 0.005f);
        voice.Restart(0.5f);
        var output = Read(voice, 0.05f, block: 64);

        int fadeLength = (int)(LoopVoice.FadeSeconds * Rate) + 1;
        // The clip's first sample is a zero crossing, so the restart is the sample before the first sound after the fade.
        int restart = Array.FindIndex(output, fadeLength, v => v != 0f) - 1;
        Assert.InRange(restart, fadeLength - 1, fadeLength + 1);
        // The new level of 0.5 applies to the clip's new pass, so its samples come out at half
        // size.
        for (int k = 0; k < 40; k++) Assert.Equal(clip[k] * 0.5f, output[restart + k], 5);
        Assert.False(voice.IsSilent);
    }

    [Fact]
    public void A_mixer_sums_its_voices_and_a_removed_one_is_no_longer_heard()
    {
        var mixer = new LoopMixer();
        var a = new LoopVoice("a", [0.25f], Rate);
        var b = new LoopVoice("b", [0.5f], Rate);
        a.Restart(1f);
        b.Restart(1f);
        mixer.Add(a);
        mixer.Add(b);
        // Adding the same voice twice must not double it: the sum stays 0.25 + 0.5 = 0.75, where a
        // double entry would give 1.
        mixer.Add(a);
        var output = new float[4];
        mixer.Fill(output);
        Assert.Equal(0.75f, output[^1], 5);

        mixer.Remove(b);
        // The buffer still holds the earlier mix, so exact values of 0.25 show that Fill
        // overwrites it and that the removed voice leaves no tail.
        mixer.Fill(output);
        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f], output);
    }
}
