using FitFloor.Desktop.Audio;
using Raylib_cs;

namespace FitFloor.Desktop.Tests.Audio;

public class ClipSynthTests
{
    [Theory]
    [InlineData("sfx_money")]
    [InlineData("sfx_collectStuff")]
    [InlineData("sfx_givingStuff")]
    [InlineData("sfx_openMachine")]
    [InlineData("sfx_expand")]
    [InlineData("sfx_upgrade")]
    [InlineData("sfx_upgrade1")]
    [InlineData("sfx_vitaminBar")]
    [InlineData("sfx_purchase")]
    [InlineData("ui_click")]
    [InlineData("a name nobody knows")]
    public void Every_clip_name_gets_a_short_audible_sound_that_does_not_clip(string clip)
    {
        var samples = ClipSynth.For(clip);
        Assert.InRange(ClipSynth.Seconds(samples), 0.02f, 1.5f);
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 1f);
    }

    // A player should hear the reward over the busywork: every reward clip is louder than every routine one, and no
    // clip alone comes near full scale, so a few at once leave the limiter little to do.
    [Fact]
    public void Rewards_sit_above_routine_sounds_and_no_clip_alone_nears_full_scale()
    {
        string[] rewards = ["sfx_money", "sfx_upgrade", "sfx_upgrade1", "sfx_openMachine", "sfx_expand", "sfx_vitaminBar"];
        string[] routine = ["sfx_givingStuff", "sfx_collectStuff", "sfx_purchase"];
        float quietestReward = rewards.Min(c => ClipLoudness.ShortTermDb(ClipSynth.For(c)));
        float loudestRoutine = routine.Max(c => ClipLoudness.ShortTermDb(ClipSynth.For(c)));
        Assert.True(quietestReward >= loudestRoutine + 3f, $"quietest reward {quietestReward:0.0} dB, loudest routine sound {loudestRoutine:0.0} dB");
        foreach (var clip in ClipSynth.KnownClips)
            Assert.True(ClipSynth.For(clip).Max(MathF.Abs) <= MathF.Pow(10f, ClipLoudness.ClipPeakDb / 20f) + 1e-4f, clip);
    }

    [Fact]
    public void Different_kinds_of_event_sound_different()
    {
        Assert.NotEqual(ClipSynth.For("sfx_money"), ClipSynth.For("sfx_collectStuff"));
        Assert.NotEqual(ClipSynth.For("sfx_expand"), ClipSynth.For("sfx_openMachine"));
    }

    // What raylib receives is what it would play: exporting the same wave gives a 16-bit mono file of the same length.
    [Fact]
    public void Clips_reach_raylib_as_16_bit_mono_waves_of_the_right_length()
    {
        var pcm = ClipSynth.ToPcm16(ClipSynth.For("sfx_money"));
        var path = Path.Combine(Path.GetTempPath(), $"ff-clip-{Guid.NewGuid():N}.wav");
        try
        {
            Assert.True(ClipSynth.WithWave(pcm, wave => (bool)Raylib.ExportWave(wave, path)));
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(ClipSynth.SampleRate, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            Assert.Equal(pcm.Length * 2, BitConverter.ToInt32(bytes, 40));
            Assert.Equal(pcm[100], BitConverter.ToInt16(bytes, 44 + 200));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
