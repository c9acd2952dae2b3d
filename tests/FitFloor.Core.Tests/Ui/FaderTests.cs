/*
 * Drives a Fader through simulated time and checks its opacity, its image and its fading flag.
 * Scene builds a world with one fader, and each test then steps the clock by set amounts and looks
 * at the state in each phase. With the default timings a FadeInOut cycle covers until 0.5 s, holds
 * until 0.8 s and clears by 1.3 s. The class joins the manager statics collection, so it does not
 * run in parallel with the other tests there.
 */
using FitFloor.Testing;
using FitFloor.Core.Tests.Registry;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.UI;

namespace FitFloor.Core.Tests.Ui;

[Collection(ManagerStaticsCollection.Name)]
public sealed class FaderTests
{
    private const float Frame = 1f / 60f;

    private static (World World, Fader Fader, UiImage Image) Scene(float fadeIn = 0.5f, float wait = 0.3f, float fadeOut = 0.5f)
    {
        var world = new World();
        Fader fader = null!;
        UiImage image = null!;
        world.Build(() =>
        {
            var obj = world.CreateObject("Fader");
            image = obj.AddComponent<UiImage>(i => i.Enabled = false);
            // Starts at 0.7 so that the opacity of 0 seen after the build must have been set by
            // the fader.
            obj.AddComponent<CanvasGroup>(g => g.Alpha = 0.7f);
            fader = obj.AddComponent<Fader>(f =>
            {
                f.fadeInDuration = fadeIn;
                f.waitDuration = wait;
                f.fadeOutDuration = fadeOut;
            });
        });
        return (world, fader, image);
    }

    private static void StepSeconds(World world, float seconds) => world.StepSeconds(seconds);

    [Fact]
    public void Fade_in_out_covers_holds_and_clears_on_unscaled_time_while_the_game_is_paused()
    {
        var (world, fader, image) = Scene();
        Assert.Equal(0f, fader.Opacity);
        // A zero scale stops scaled game time, so the fade can only advance on unscaled time.
        world.Time.TimeScale = 0f;

        fader.FadeInOut();
        Assert.True(image.Enabled);
        StepSeconds(world, 0.25f);
        // Halfway through the 0.5 s fade. The wide range leaves the easing curve open.
        Assert.InRange(fader.Opacity, 0.3f, 0.7f);
        StepSeconds(world, 0.27f);
        Assert.Equal(1f, fader.Opacity);
        Assert.False(fader.IsFading);

        StepSeconds(world, 0.25f); // 0.77 s: still held
        Assert.Equal(1f, fader.Opacity);
        StepSeconds(world, 0.3f);
        // At 1.07 s, 0.27 s into the fade out that began at 0.8 s.
        Assert.InRange(fader.Opacity, 0.05f, 0.95f);
        StepSeconds(world, 0.5f);
        Assert.Equal(0f, fader.Opacity);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void A_request_during_a_fade_step_is_ignored_but_one_during_the_hold_starts_another_cycle()
    {
        var (world, fader, image) = Scene();
        fader.FadeInOut();
        StepSeconds(world, 0.2f);
        fader.FadeInOut(); // ignored: the fade in is running
        StepSeconds(world, 0.4f); // 0.6 s: holding
        fader.FadeInOut(); // accepted: a second cycle starts from full cover

        // The second cycle, accepted at 0.6 s, covers until 1.1 s, holds until 1.4 s and clears by
        // 1.9 s, so 1.5 s falls in its fade out.
        StepSeconds(world, 0.9f); // 1.5 s: the first cycle ended at 1.3 s; the second is fading out
        Assert.True(fader.IsFading);
        StepSeconds(world, 0.6f); // 2.1 s: both cycles are over
        Assert.Equal(0f, fader.Opacity);
        Assert.False(image.Enabled);
    }

    [Fact]
    public void Fade_toggles_between_covered_and_clear_and_keeps_the_image_on()
    {
        var (world, fader, image) = Scene(fadeIn: 0.2f, fadeOut: 0.2f);
        fader.Fade();
        StepSeconds(world, 0.25f);
        Assert.Equal(1f, fader.Opacity);

        fader.Fade();
        StepSeconds(world, 0.25f);
        Assert.Equal(0f, fader.Opacity);
        // Unlike FadeInOut, Fade leaves the image enabled after clearing.
        Assert.True(image.Enabled);
    }

    [Fact]
    public void A_fade_cut_short_by_disabling_the_fader_does_not_block_later_fades()
    {
        var (world, fader, _) = Scene();
        fader.FadeInOut();
        world.Step(Frame);
        // Disabling interrupts the running fade. If the fader still counted as fading afterwards,
        // the Fade call below would be ignored.
        fader.Enabled = false;
        fader.Enabled = true;

        fader.Fade();
        Assert.True(fader.IsFading);
    }

    [Theory]
    [InlineData(false, true, Fader.FadeImageMissing)]
    [InlineData(true, false, Fader.CanvasGroupMissing)]
    public void A_fader_without_its_image_or_canvas_group_fails_on_creation(bool withImage, bool withGroup, string message)
    {
        var world = new World();
        var errors = new List<string>();
        using var log = new LogCapture(errors);
        var obj = world.CreateObject("Fader");
        if (withImage) obj.AddComponent<UiImage>();
        if (withGroup) obj.AddComponent<CanvasGroup>();
        obj.AddComponent<Fader>();
        // The failure is looked for in the captured log, since adding the component does not throw
        // to the caller.
        Assert.Contains(errors, e => e.Contains(message, StringComparison.Ordinal));
    }
}
