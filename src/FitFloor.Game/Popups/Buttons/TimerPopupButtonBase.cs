using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Popups.Buttons;

/// <summary>
/// A button that counts down a timed effect: its text shows the time left as "m:ss" and its fill the fraction
/// left. The countdown runs on a chronometer hosted by the popup manager (this button when there is none), so it
/// keeps going while the popup is closed.
/// </summary>
public class TimerPopupButtonBase : PopupButtonBase
{
    public UiImage? timerFillImage;
    public UiText? timerCounterTextField;

    private EventHandler<float>? _onChangeTime;

    public int TargetDuration { get; private set; }

    /// <summary>Whole seconds of game time when the timer started.</summary>
    public int StartTime { get; private set; }

    public float RemainingDuration { get; private set; }

    public bool EnableTimer { get; private set; }

    public Action? OnTimerStartedAction;
    public Action? OnTimerFinishedAction;

    public Chronometer? CurrentChronometer { get; private set; }

    /// <summary>The frame-driven way of counting: takes this frame's time off and shows the rest.</summary>
    public virtual void CountTimer()
    {
        if (!EnableTimer) return;
        RemainingDuration -= Time.DeltaTime;
        ShowRemaining();
    }

    public virtual void CountTimerWithChronometer(object? sender, float currentTime)
    {
        if (!EnableTimer) return;
        RemainingDuration = TargetDuration - currentTime;
        ShowRemaining();
    }

    public virtual void StartTimer(int duration)
    {
        if (duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A timer's duration is a whole number of seconds, at least 0.");
        StopChronometer();
        TargetDuration = duration;
        RemainingDuration = duration;
        StartTime = TimeHelper.WholeSeconds(Time);
        EnableTimer = true;
        OnTimerStartedAction?.Invoke();
        var host = PopupManager.Instance is { IsActiveAndEnabled: true } manager ? (Behaviour)manager : this;
        _onChangeTime ??= CountTimerWithChronometer;
        var chronometer = new Chronometer(host, TargetDuration);
        // The chronometer's first report came inside its constructor, before this listener: show the start too.
        CurrentChronometer = chronometer;
        chronometer.OnChangeTime += _onChangeTime;
        ShowRemaining();
    }

    public virtual void OnTimerFinished()
    {
        StopChronometer();
        EnableTimer = false;
        TargetDuration = 0;
        OnTimerFinishedAction?.Invoke();
    }

    private void ShowRemaining()
    {
        if (timerCounterTextField != null)
            timerCounterTextField.Text = TimeHelper.ConvertSecondsToTimerString((int)MathF.Round(MathF.Max(0f, RemainingDuration), MidpointRounding.AwayFromZero));
        if (timerFillImage != null) timerFillImage.FillAmount = MathX.InverseLerp(0f, TargetDuration, RemainingDuration);
        if (RemainingDuration <= 0f) OnTimerFinished();
    }

    private void StopChronometer()
    {
        var chronometer = CurrentChronometer;
        CurrentChronometer = null;
        if (chronometer == null) return;
        if (_onChangeTime != null) chronometer.OnChangeTime -= _onChangeTime;
        chronometer.Stop();
    }
}
