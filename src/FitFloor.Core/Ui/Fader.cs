using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _TalvexCore.Scripts.UI;

/// <summary>
/// Fades a full-screen image in and out through the canvas group on its object, to hide a level reload.
/// It runs on unscaled time, so it keeps fading while the game is paused (a full-screen ad sets game speed to 0).
/// </summary>
public sealed class Fader : Behaviour
{
    public const string FadeImageMissing = "FadeImg not found! From Fader!";
    public const string CanvasGroupMissing = "CanvasGroup not found! From Fader!";

    private UiImage? _fadeImg;
    private CanvasGroup? _canvasGroup;
    private EaseInOutCurve _fadeCurve = EaseInOutCurve.Unit;
    private bool _isFadeIn;
    private bool _isFading;

    public float fadeInDuration = 0.5f;
    public float waitDuration;
    public float fadeOutDuration = 0.5f;

    public float FadeInDuration => fadeInDuration;
    public float WaitDuration => waitDuration;
    public float FadeOutDuration => fadeOutDuration;

    /// <summary>A single fade step is running.</summary>
    public bool IsFading => _isFading;

    /// <summary>The screen cover's opacity, 0 (clear) to 1 (covered).</summary>
    public float Opacity => _canvasGroup?.Alpha ?? 0f;

    protected override void Awake()
    {
        _fadeImg = GetComponent<UiImage>() ?? throw new InvalidOperationException(FadeImageMissing);
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException(CanvasGroupMissing);
        _canvasGroup.Alpha = 0f;
    }

    // A fade cut short by disabling the fader must not leave it refusing every later fade.
    protected override void OnDisable() => _isFading = false;

    /// <summary>Toggles between covered and clear; the image stays enabled afterwards. Ignored while a fade runs.</summary>
    public void Fade()
    {
        if (_isFading || _fadeImg == null || _canvasGroup == null) return;
        _isFadeIn = !_isFadeIn;
        _fadeImg.Enabled = true;
        StartRoutine(FadeStep(_canvasGroup.Alpha, _isFadeIn ? 1f : 0f, _isFadeIn));
    }

    /// <summary>Covers the screen, holds it for the wait duration, then clears it again. Ignored while a fade runs.</summary>
    public void FadeInOut()
    {
        if (_isFading || _fadeImg == null || _canvasGroup == null) return;
        StartRoutine(FadeInOutRoutine());
    }

    private IEnumerator FadeInOutRoutine()
    {
        _fadeImg!.Enabled = true;
        StartRoutine(FadeStep(_canvasGroup!.Alpha, 1f, fadeIn: true));
        yield return new WaitForSecondsRealtime(fadeInDuration + waitDuration);
        yield return FadeStep(_canvasGroup.Alpha, 0f, fadeIn: false);
        _fadeImg.Enabled = false;
    }

    // Advances by each frame's unscaled duration, starting from the frame after the fade begins.
    private IEnumerator FadeStep(float from, float to, bool fadeIn)
    {
        _isFading = true;
        var duration = fadeIn ? fadeInDuration : fadeOutDuration;
        _fadeCurve = new EaseInOutCurve(0f, from, duration, to);
        var elapsed = 0f;
        _canvasGroup!.Alpha = from;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            _canvasGroup.Alpha = _fadeCurve.Evaluate(elapsed);
        }
        _canvasGroup.Alpha = to;
        _isFading = false;
    }
}
