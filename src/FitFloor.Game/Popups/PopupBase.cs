using System.Collections;
using System.Numerics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Carrying;
using _Game.Scripts.Managers;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups;

/// <summary>
/// A modal window on the popup canvas: a background that fades in and a panel (<see cref="midGroundImage"/>) that
/// scales and/or moves in. It is built once, then opened and closed; a persistent popup is hidden on closing and
/// shown again on the next opening, any other is destroyed. The game keeps running under it.
/// </summary>
/// <remarks>
/// The panel's authored scale and place are taken when the popup is built, so an opening cut short by a close
/// never leaves the next opening a smaller goal; closing stops the opening and puts the panel back.
/// </remarks>
public partial class PopupBase : Behaviour, IZonePopup
{
    public bool isPersistent;

    /// <summary>
    /// Kept, hidden, by the manager when it closes, and opened again the next time a popup of its type is asked for
    /// while no other of that type is open or waiting; it then shows as one built anew would.
    /// </summary>
    public bool isReusedAfterClosing;
    public float openingDuration = 1f;
    public float fillBackgroundImageAlphaDuration = 1f;
    public bool hasCloseButton;
    public PopupType popupType = PopupType.PopupClaim;
    public OpeningType openingType = OpeningType.Scale;
    public UiButton? closeButton;
    public UiImage? backgroundImage;
    public UiRect? midGroundImage;
    public AnimationCurve scaleCurveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve scaleCurveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve scaleCurveZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve offsetCurveX = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve offsetCurveY = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve offsetCurveZ = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    /// <summary>Waits for its turn behind another popup that is open (cooldown notices do not: they stack aside).</summary>
    public bool waitsForTurn = true;

    public Action? OnBuilt;
    public Action? OnOpened;
    public Action? OnClosed;

    private Vector3 _panelScale = Vector3.One;
    private Vector2 _panelPosition;
    private Vector2 _builtPanelPosition;
    private BuiltLook? _builtLook;
    private float _backgroundAlpha = 1f;
    private Routine? _opening;
    private Action? _onCloseClicked;

    public bool IsLoading { get; private set; }

    /// <summary>Built once; a persistent popup is not built again.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Opened and not closed since.</summary>
    public bool IsOpen { get; private set; }

    public AudioManager? AudioManager { get; private set; }

    /// <summary>The manager that made it; it hears of the closing so the next popup can open.</summary>
    public PopupManager? Manager { get; internal set; }

    public OpeningType OpeningType => openingType;
    public PopupType PopupType => popupType;
    public bool IsPersistent => isPersistent;
    public bool HasCloseButton => hasCloseButton;

    public virtual bool IsLimitedOfferPopup => false;

    /// <summary>Moves the panel's place, the one its openings end at, by <paramref name="offset"/> reference pixels.</summary>
    public void MovePanel(Vector2 offset)
    {
        if (midGroundImage == null) return;
        _panelPosition += offset;
        midGroundImage.AnchoredPosition += offset;
    }

    public virtual void ChangeTitle(string newTitle) { }

    /// <summary>Closes the popup as its owner would (a zone the character left); nothing when it is not open.</summary>
    public void Close()
    {
        if (IsOpen || IsWaiting) OnPopupClosed();
    }

    /// <summary>Asked for while another popup is open: built, hidden, and opened when its turn comes.</summary>
    public bool IsWaiting => Manager != null && Manager.IsWaiting(this);

    public virtual void RegisterEvents()
    {
        if (closeButton == null) return;
        _onCloseClicked ??= OnCloseButtonClicked;
        closeButton.OnClick += _onCloseClicked;
    }

    public virtual void UnregisterEvents()
    {
        if (closeButton != null && _onCloseClicked != null) closeButton.OnClick -= _onCloseClicked;
    }

    public virtual void BuildPopup()
    {
        AudioManager = Singleton.Get<GameManager>()?.AudioManager;
        if (midGroundImage != null)
        {
            _panelScale = midGroundImage.Transform.LocalScale;
            _panelPosition = midGroundImage.AnchoredPosition;
            _builtPanelPosition = _panelPosition;
        }
        if (backgroundImage != null) _backgroundAlpha = backgroundImage.Color.A;
        RegisterEvents();
        SetButtons();
        if (isReusedAfterClosing) _builtLook = BuiltLook.Of(SceneObject);
        IsBuilt = true;
        OnBuilt?.Invoke();
    }

    public virtual void OnPopupOpened()
    {
        if (IsLoading) return;
        if (isPersistent) SceneObject.SetActive(true);
        IsOpen = true;
        IsLoading = true;
        var opening = Opening();
        _opening = StartRoutine(opening);
        if (opening is Step step) step.Routine = _opening;
        OnOpened?.Invoke();
    }

    public virtual IEnumerator OpeningRoutineMain()
    {
        var opening = openingType switch
        {
            OpeningType.SyncedPositionAndScale => PositionAndScaleSyncOpening(),
            OpeningType.Position => PositionOpening(),
            _ => ScaleOpening(),
        };
        yield return StartRoutine(opening);
    }

    public virtual IEnumerator ScaleOpening()
    {
        FadeInBackground();
        if (midGroundImage != null) yield return StartRoutine(ScaleOpen(midGroundImage.SceneObject, openingDuration, false));
        OnPopupLoadingEnd();
    }

    public virtual IEnumerator PositionAndScaleSyncOpening()
    {
        FadeInBackground();
        if (midGroundImage != null)
        {
            StartRoutine(PositionOpen(midGroundImage.SceneObject, openingDuration));
            yield return StartRoutine(ScaleOpen(midGroundImage.SceneObject, openingDuration, false));
        }
        OnPopupLoadingEnd();
    }

    public virtual IEnumerator PositionOpening()
    {
        FadeInBackground();
        if (midGroundImage != null) yield return StartRoutine(PositionOpen(midGroundImage.SceneObject, openingDuration));
        OnPopupLoadingEnd();
    }

    public virtual void OnPopupLoadingEnd() => IsLoading = false;

    public virtual void SetButtons() => closeButton?.SceneObject.SetActive(hasCloseButton);

    /// <summary>
    /// Closes: hides a persistent popup, destroys any other; then the manager opens the next popup waiting, and
    /// <see cref="OnClosed"/> is raised. Closing a popup that is not open does nothing.
    /// </summary>
    public virtual void OnPopupClosed()
    {
        bool wasWaiting = IsWaiting;
        if (!IsOpen && !wasWaiting) return;
        IsOpen = false;
        // This opening's own callback: one raised below may open the next popup of the type in this very popup.
        var onClosed = OnClosed;
        StopOpening();
        bool reused = !isPersistent && isReusedAfterClosing && Manager != null && Manager.MayKeep(this);
        if (isPersistent) SceneObject.SetActive(false);
        else if (reused)
        {
            SceneObject.SetActive(false);
            _panelPosition = _builtPanelPosition;
            _builtLook?.Restore();
            ForgetContent();
        }
        else Discard();
        Manager?.PopupClosed(this, wasWaiting);
        onClosed?.Invoke();
        // Offered for the next opening only once its own closing has run to the end.
        if (reused && !Manager!.KeepForReuse(this)) Discard();
    }

    public virtual void OnCloseButtonClicked() => OnPopupClosed();

    /// <summary>Made ahead for reuse: builds what its openings would otherwise make the first time.</summary>
    protected internal virtual void MakeContentAhead() { }

    /// <summary>
    /// Kept for reuse, its look as built put back already: drops what this opening was given, so the next one
    /// starts as a popup just built.
    /// </summary>
    protected virtual void ForgetContent() { }

    private void Discard()
    {
        UnregisterEvents();
        Destroy(SceneObject);
    }

    // ---- the animations: one step per frame at the frame's end, the first at once ---------------------------

    /// <summary>Grows the target from zero to its authored scale (shrinks it to zero with <paramref name="isReverse"/>) by the scale curves.</summary>
    public IEnumerator ScaleOpen(SceneObject targetObject, float duration, bool isReverse)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        var transform = targetObject.Transform;
        var rest = ReferenceEquals(targetObject, midGroundImage?.SceneObject) ? _panelScale : transform.LocalScale;
        var start = isReverse ? rest : Vector3.Zero;
        var goal = isReverse ? Vector3.Zero : rest;
        transform.LocalScale = start;
        float t = 0f;
        while (true)
        {
            if (t >= duration)
            {
                transform.LocalScale = goal;
                yield break;
            }
            float p = t / duration;
            transform.LocalScale = new Vector3(
                start.X + (goal.X - start.X) * scaleCurveX.Evaluate(p),
                start.Y + (goal.Y - start.Y) * scaleCurveY.Evaluate(p),
                start.Z + (goal.Z - start.Z) * scaleCurveZ.Evaluate(p));
            yield return WaitForEndOfFrame.Instance;
            t += Time.DeltaTime;
        }
    }

    /// <summary>
    /// Moves the target's centre, measured in reference pixels from the canvas's top-left corner, to its place
    /// times the offset curves (a factor above 1 on y starts it below its place).
    /// </summary>
    public IEnumerator PositionOpen(SceneObject targetObject, float duration)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        var rect = targetObject.GetComponent<UiRect>();
        if (rect == null) yield break;
        bool isPanel = ReferenceEquals(rect, midGroundImage);
        var rest = isPanel ? _panelPosition : rect.AnchoredPosition;
        float t = 0f;
        while (true)
        {
            // The panel's place may move while it comes in (a cooldown notice put lower in its column).
            if (isPanel) rest = _panelPosition;
            rect.AnchoredPosition = rest;
            var place = CentreOnCanvas(rect);
            float p = duration <= 0f ? 1f : t / duration;
            var moved = new Vector2(place.X * offsetCurveX.Evaluate(p), place.Y * offsetCurveY.Evaluate(p));
            rect.AnchoredPosition = rest + (moved - place);
            if (t >= duration) yield break;
            yield return WaitForEndOfFrame.Instance;
            t += Time.DeltaTime;
        }
    }

    /// <summary>Fades the image's alpha in from zero to its authored alpha.</summary>
    public IEnumerator FillImageAlpha(UiImage targetImage, float duration)
    {
        ArgumentNullException.ThrowIfNull(targetImage);
        var alpha = ReferenceEquals(targetImage, backgroundImage) ? _backgroundAlpha : targetImage.Color.A;
        float t = 0f;
        while (true)
        {
            if (t >= duration)
            {
                targetImage.Color = targetImage.Color.WithAlpha(alpha);
                yield break;
            }
            targetImage.Color = targetImage.Color.WithAlpha(alpha * Math.Clamp(t / duration, 0f, 1f));
            yield return WaitForEndOfFrame.Instance;
            t += Time.DeltaTime;
        }
    }

    /// <summary>Hides the target, waits, shows it again.</summary>
    public IEnumerator DelayOpen(SceneObject targetObject, float delayTime)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        targetObject.SetActive(false);
        yield return new WaitForSeconds(delayTime);
        targetObject.SetActive(true);
    }

    private void FadeInBackground()
    {
        if (backgroundImage != null) StartRoutine(FillImageAlpha(backgroundImage, fillBackgroundImageAlphaDuration));
    }

    private void StopOpening()
    {
        if (_opening == null && !IsLoading) return;
        StopAllRoutines();
        _opening = null;
        IsLoading = false;
        if (midGroundImage != null)
        {
            midGroundImage.Transform.LocalScale = _panelScale;
            midGroundImage.AnchoredPosition = _panelPosition;
        }
        if (backgroundImage != null) backgroundImage.Color = backgroundImage.Color.WithAlpha(_backgroundAlpha);
    }

    // The rectangle's centre in reference pixels from the canvas's top-left corner.
    private static Vector2 CentreOnCanvas(UiRect rect)
    {
        var scale = MathF.Max(0.01f, rect.ScaleFactor);
        var canvasRect = rect.Canvas?.SceneObject.GetComponent<UiRect>()?.ScreenRect;
        var origin = canvasRect?.Min ?? Vector2.Zero;
        return (rect.ScreenRect.Center - origin) / scale;
    }
}
