/*
 * Plays sounds through the AudioManager and reads the caption that SoundCaptionLine shows for
 * them, with the option switched on and with its default.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Captions;
using _Game.Comfort.Options;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class SoundCaptionTests
{
    [Fact]
    public void With_captions_on_each_sound_is_named_a_repeat_counts_up_and_the_line_fades_after_its_time()
    {
        using var scope = new GameScope();
        // Has to be written before the session starts, since the session takes its options from
        // the data folder.
        new ComfortOptions { SoundCaptions = true }.Save(scope.DataPath);
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        var world = session.World;
        GameScope.Step(world, 2);
        var audio = world.FindObjectOfType<AudioManager>()!;
        var line = world.FindObjectOfType<SoundCaptionLine>()!;

        audio.PlaySfxAudio(AudioClipHelper.SfxMoney, changePitch: false);
        // The same clip again while its caption is still showing raises the count to x2. A
        // different clip then replaces the text and starts without a count.
        audio.PlaySfxAudio(AudioClipHelper.SfxMoney, changePitch: false);
        Assert.Equal("Coins clink x2", line.Shown);
        audio.PlaySfxAudio(AudioClipHelper.SfxOpenMachine, changePitch: false);
        Assert.Equal("Machine opens", line.Shown);
        // Steps a tenth of a second past the display time, so the check does not sit on the exact
        // limit.
        GameScope.StepSeconds(world, SoundCaptionLine.ShowSeconds + 0.1f);
        Assert.Null(line.Shown);

        audio.PlayContinuousSound();
        Assert.Equal("Paying in", line.Shown);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void With_captions_off_by_default_a_sound_shows_nothing()
    {
        // No options file is written here, so the default decides.
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        GameScope.Step(session.World, 2);
        session.World.FindObjectOfType<AudioManager>()!.PlaySfxAudio(AudioClipHelper.SfxMoney, changePitch: false);
        Assert.Null(session.World.FindObjectOfType<SoundCaptionLine>()!.Shown);
    }
}
