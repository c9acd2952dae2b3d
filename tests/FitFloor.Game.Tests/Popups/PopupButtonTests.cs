/*
 * Checks the small parts that popups are built from: the timer text and remaining time helpers,
 * the finished state of a button, the unlock counter and the countdown button. The helpers are
 * called directly with numbers, while the buttons are assembled by hand in a popup scene with only
 * the fields the test needs. The countdown button gets its time from the scene's steps.
 */
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Buttons;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class PopupButtonTests
{
    /// <summary>
    /// Minutes are not split into hours: 7325 seconds are 122 minutes and 5 seconds. Negative input
    /// is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(9, "0:09")]
    [InlineData(10, "0:10")]
    [InlineData(60, "1:00")]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60:00")]
    [InlineData(7325, "122:05")]
    [InlineData(-5, "0:00")]
    public void Timer_text_is_whole_minutes_then_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, TimeHelper.ConvertSecondsToTimerString(seconds));

    /// <summary>
    /// The result is the target minus the seconds since the start: 30 - (110 - 100) = 20. At 140
    /// the sum would be -10, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 110, 20)]
    [InlineData(30, 100, 140, 0)]
    [InlineData(30, 100, 200, 0)]
    public void Remaining_duration_counts_from_the_start_second_and_never_goes_below_zero(int target, int start, int now, int expected) =>
        Assert.Equal(expected, TimeHelper.GetRemainingDuration(target, start, now));

    [Fact]
    public void A_finished_button_is_not_pressable_keeps_white_and_shows_its_done_objects_and_reverting_restores_all_three()
    {
        using var scene = new PopupScene();
        var obj = scene.World.CreateObject("Buy");
        var done = scene.World.CreateObject("Done", obj.Transform);
        var price = scene.World.CreateObject("Price", obj.Transform);
        // The tint differs from white so that the test can tell whether finishing hides it and
        // reverting brings it back.
        var tint = new Color(0.3f, 0.3f, 0.3f, 0.6f);
        obj.AddComponent<UiImage>();
        var ui = obj.AddComponent<UiButton>(b => b.DisabledTint = tint);
        var button = obj.AddComponent<DefaultPopupButton>(b =>
        {
            b.button = ui;
            b.openOnFinished.Add(done);
            b.closeOnFinished.Add(price);
        });
        // The done object starts hidden, as the finished state is what switches it on.
        done.SetActive(false);

        button.OnFinished();
        Assert.False(ui.IsInteractableNow);
        // A disabled button would normally take its disabled tint; a finished one is disabled yet
        // stays white.
        Assert.Equal(Color.White, ui.CurrentTint);
        Assert.True(done.ActiveSelf);
        Assert.False(price.ActiveSelf);

        button.OnFinishedRevert();
        Assert.True(ui.IsInteractableNow);
        Assert.Equal(tint, ui.DisabledTint);
        Assert.False(done.ActiveSelf);
        Assert.True(price.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3, "0/3")]
    [InlineData(1, 3, "1/3")]
    [InlineData(2, 2, "2/2")]
    public void The_unlock_counter_reads_watched_slash_needed(int watched, int needed, string expected)
    {
        using var scene = new PopupScene();
        var text = scene.World.CreateObject("Counter").AddComponent<UiText>();
        var button = scene.World.CreateObject("Unlock").AddComponent<UnlockRewardButton>(b => b.counterTextField = text);
        button.ChangeCounter(watched, needed);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void A_timer_button_counts_down_on_the_popup_manager_and_finishes_once_after_its_time()
    {
        using var scene = new PopupScene();
        var text = scene.World.CreateObject("Counter").AddComponent<UiText>();
        var fill = scene.World.CreateObject("Fill").AddComponent<UiImage>(i => i.FillMethod = FillMethod.Radial360);
        var obj = scene.World.CreateObject("Timer");
        var timer = obj.AddComponent<DefaultTimerButton>(b =>
        {
            b.timerCounterTextField = text;
            b.timerFillImage = fill;
        });
        int started = 0, finished = 0;
        timer.OnTimerStartedAction += () => started++;
        timer.OnTimerFinishedAction += () => finished++;

        // The text and the started event are set by this call itself, before any frame is stepped.
        timer.StartTimer(30);
        Assert.Equal("0:30", text.Text);
        Assert.Equal(1, started);
        Assert.True(timer.EnableTimer);
        // The countdown belongs to the manager, so the button's card can close meanwhile.
        obj.SetActive(false);

        scene.StepSeconds(10f);
        Assert.Equal("0:20", text.Text);
        // 20 of 30 seconds are left, so the fill is near 0.667; the range allows for frame steps.
        Assert.InRange(fill.FillAmount, 0.63f, 0.7f);
        Assert.Equal(0, finished);

        // 31 seconds have now passed, one more than the timer needs.
        scene.StepSeconds(21f);
        Assert.Equal("0:00", text.Text);
        Assert.Equal(1, finished);
        Assert.False(timer.EnableTimer);
        Assert.Null(timer.CurrentChronometer);
        // More time after the end must not raise the finished event again.
        scene.StepSeconds(5f);
        Assert.Equal(1, finished);
    }
}
