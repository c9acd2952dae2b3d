using FitFloor.Desktop.Audio;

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

    [Fact]
    public void Different_kinds_of_event_sound_different()
    {
        Assert.NotEqual(ClipSynth.For("sfx_money"), ClipSynth.For("sfx_collectStuff"));
        Assert.NotEqual(ClipSynth.For("sfx_expand"), ClipSynth.For("sfx_openMachine"));
    }
}
