/*
 * Binds one notice to one effect's chronometer through events. SetCard drops the earlier binding,
 * fills in the texts and picture, and subscribes; each time change then rewrites the counter, and
 * the end event unsubscribes and runs the closing shrink. Closing, forgetting and destruction all
 * go through Unlisten as well, so at most one chronometer is bound at a time.
 */
using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Ui;
using _Game.Scripts.Carrying;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Popups.Cooldown;

/// <summary>
/// A small notice of a running timed effect: its picture, name and the time left, counted by the effect's own
/// chronometer. When the time is up it shrinks away in a quarter of a second and closes.
/// </summary>
public class CooldownPopupBase : PopupBase
{
    public const float CloseSeconds = 0.25f;

    public UiText? counterTextField;
    public UiText? cooldownName;
    public UiImage? cooldownImage;
    /// <summary>
    /// Each curve gives the share of the starting scale taken away on its axis: 0 keeps full size,
    /// 1 leaves nothing.
    /// </summary>
    public AnimationCurve closeCurveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve closeCurveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve closeCurveZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    private Chronometer? _currentChronometer;
    private EventHandler<float>? _onChange;
    private EventHandler? _onEnd;
    private EventHandler? _onStart;

    /// <summary>
    /// Outlives the countdown: Unlisten leaves it set, and only ForgetContent or the next SetCard
    /// changes it.
    /// </summary>
    public ICooldownTarget? CurrentCooldownTarget { get; private set; }

    /// <summary>Puts the notice <paramref name="offset"/> reference pixels below the first one.</summary>
    public void StackAt(float offset) => MovePanel(new System.Numerics.Vector2(0f, offset));

    /// <summary>
    /// Both arguments are checked before Unlisten, so a null one throws with the earlier countdown
    /// still bound.
    /// </summary>
    public void SetCard(ICooldownTarget target, Chronometer chronometer)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(chronometer);
        Unlisten();
        CurrentCooldownTarget = target;
        _currentChronometer = chronometer;
        _onChange ??= ChangeCounterText;
        _onEnd ??= OnCounterEnd;
        _onStart ??= OnCounterStart;
        chronometer.OnChangeTime += _onChange;
        chronometer.OnTickingEnd += _onEnd;
        chronometer.OnTickingStart += _onStart;
        if (cooldownName != null) cooldownName.Text = target.GetName();
        if (cooldownImage != null)
        {
            cooldownImage.Sprite = PopupSprites.Resolve(target.GetSprite());
            cooldownImage.Color = PopupSprites.TintOf(target.GetSprite());
        }
        if (counterTextField != null) counterTextField.Text = TimeHelper.ConvertSecondsToTimerString(target.GetDuration());
        // A countdown that ended before the notice came, or was stopped, would never report its end.
        if (chronometer.IsFinished || !chronometer.IsRunning) OnCounterEnd(chronometer, EventArgs.Empty);
    }

    /// <summary>
    /// The chronometer reports elapsed seconds, cut to whole ones before the subtraction: a length
    /// of 60 with 12.7 elapsed shows 48 seconds.
    /// </summary>
    public void ChangeCounterText(object? sender, float targetDuration)
    {
        if (counterTextField == null || CurrentCooldownTarget == null) return;
        counterTextField.Text = TimeHelper.ConvertSecondsToTimerString(CurrentCooldownTarget.GetDuration() - (int)targetDuration);
    }

    public void OnCounterEnd(object? sender, EventArgs args)
    {
        Unlisten();
        if (IsOpen) StartRoutine(EndRoutine());
    }

    public void OnCounterStart(object? sender, EventArgs args) { }

    /// <summary>
    /// Shrinks from whatever scale the panel has now. With the linear curves, 0.125 s gives p = 0.5
    /// and half that scale.
    /// </summary>
    public IEnumerator EndRoutine()
    {
        if (midGroundImage == null)
        {
            OnPopupClosed();
            yield break;
        }
        var transform = midGroundImage.Transform;
        var start = transform.LocalScale;
        float t = 0f;
        while (t < CloseSeconds)
        {
            float p = t / CloseSeconds;
            transform.LocalScale = new System.Numerics.Vector3(
                start.X - start.X * closeCurveX.Evaluate(p),
                start.Y - start.Y * closeCurveY.Evaluate(p),
                start.Z - start.Z * closeCurveZ.Evaluate(p));
            yield return WaitForEndOfFrame.Instance;
            t += Time.DeltaTime;
        }
        // The loop ends before p = 1 is evaluated, so the last step to nothing is set here.
        transform.LocalScale = System.Numerics.Vector3.Zero;
        OnPopupClosed();
    }

    public override void OnPopupClosed()
    {
        Unlisten();
        base.OnPopupClosed();
    }

    // Kept for the next countdown, which its chronometer alone must drive.
    protected override void ForgetContent()
    {
        Unlisten();
        CurrentCooldownTarget = null;
    }

    /// <summary>
    /// The chronometer holds these handlers and would go on calling a destroyed popup.
    /// </summary>
    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        // The field is cleared first, so repeated calls, as from OnCounterEnd and then
        // OnPopupClosed, return early.
        var chronometer = _currentChronometer;
        _currentChronometer = null;
        if (chronometer == null) return;
        if (_onChange != null) chronometer.OnChangeTime -= _onChange;
        if (_onEnd != null) chronometer.OnTickingEnd -= _onEnd;
        if (_onStart != null) chronometer.OnTickingStart -= _onStart;
    }
}
