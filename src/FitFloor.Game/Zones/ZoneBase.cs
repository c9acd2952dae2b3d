using System.Collections;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones;

/// <summary>
/// A floor area that reacts to one kind of visitor (any scene object carrying a <typeparamref name="T"/>). While
/// the visitor stays, a tick routine fills the loading ring and performs the zone's action once every
/// <see cref="TickValue"/> seconds. Subclasses decide when ticking starts and stops through <see cref="IsTicking"/>,
/// <see cref="PauseTicking"/> and <see cref="ResetTicking"/>.
/// </summary>
/// <remarks>
/// One visit runs at a time: starting a tick routine while an earlier one is still running ends the earlier visit
/// first (its <see cref="OnTickingEnd"/> runs), so a visitor that leaves and re-enters within one frame never
/// leaves two routines ticking side by side (which would pay or hand out twice per frame).
/// </remarks>
public abstract class ZoneBase<T> : Behaviour where T : class
{
    public float tickValue = 0.2f;

    /// <summary>The loading ring whose fill shows the tick timer; hidden while nobody ticks.</summary>
    public LoadingRing? loadingImage;

    public List<SceneObject> enableOnInitList = new();
    public List<SceneObject> disableOnInitList = new();
    public List<SceneObject> enableOnEnterList = new();
    public List<SceneObject> disableOnEnterList = new();
    public List<SceneObject> enableOnExitList = new();
    public List<SceneObject> disableOnExitList = new();

    /// <summary>The tick routine keeps running while this is true; setting it false ends the visit at the routine's next pass.</summary>
    public bool IsTicking;

    private Routine? _tickRoutine;
    private T? _tickTarget;

    public float TickValue => tickValue;

    public LoadingRing? LoadingImage => loadingImage;

    /// <summary>The interval as set in the scene, before speed buffs.</summary>
    public float StartTickValue { get; set; }

    /// <summary>While true the routine idles and its timer holds its value.</summary>
    public bool IsTickingPaused { get; set; }

    /// <summary>While true the timer is set back to 0 on every pass.</summary>
    public bool IsTickingReset { get; set; }

    /// <summary>A visit's tick routine is running now.</summary>
    public bool HasTickRoutine => _tickRoutine is { IsDone: false };

    protected override void Awake()
    {
        StartTickValue = tickValue;
        loadingImage?.Hide();
        SetAllActive(enableOnInitList, true);
        SetAllActive(disableOnInitList, false);
    }

    public virtual void PauseTicking(bool status) => IsTickingPaused = status;

    public virtual void ResetTicking(bool status) => IsTickingReset = status;

    /// <summary>The timer reached <see cref="TickValue"/>: the zone's action, once.</summary>
    protected virtual void OnTicked(T target) { }

    /// <summary>Every unpaused pass of the routine, before the timer advances.</summary>
    protected virtual void OnTicking(T target) { }

    protected virtual void OnTickingStart(T target) { }

    /// <summary>The routine ended (the visitor left, or the zone stopped ticking on its own).</summary>
    protected virtual void OnTickingEnd(T target) { }

    protected virtual void CheckEnter(Collider other, T[] targets) { }

    protected virtual void CheckExit(Collider other, T[] targets) { }

    /// <summary>
    /// One visit: its first pass runs at once, later passes at the end of each frame, until <see cref="IsTicking"/>
    /// is false.
    /// </summary>
    protected virtual IEnumerator TickRoutine(T target)
    {
        OnTickingStart(target);
        float timer = 0f;
        loadingImage?.Show(0f);
        while (true)
        {
            if (!IsTicking)
            {
                loadingImage?.Hide();
                OnTickingEnd(target);
                yield break;
            }
            if (!IsTickingPaused)
            {
                OnTicking(target);
                timer += Time.DeltaTime;
                if (IsTickingReset) timer = 0f;
                if (loadingImage != null) loadingImage.FillAmount = tickValue > 0f ? timer / tickValue : 1f;
                if (timer >= tickValue)
                {
                    timer = 0f;
                    OnTicked(target);
                }
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>Starts a visit for <paramref name="target"/>, ending one that is still running first.</summary>
    protected void StartTicking(T target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_tickRoutine is { IsDone: false } running)
        {
            StopRoutine(running);
            loadingImage?.Hide();
            if (_tickTarget != null) OnTickingEnd(_tickTarget);
        }
        _tickTarget = target;
        _tickRoutine = null;
        var routine = StartRoutine(TickRoutine(target));
        _tickRoutine = routine.IsDone ? null : routine;
    }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        var targets = VisitorsOf(other);
        if (targets == null) return;
        SetAllActive(enableOnEnterList, true);
        SetAllActive(disableOnEnterList, false);
        CheckEnter(other, targets);
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        var targets = VisitorsOf(other);
        if (targets == null) return;
        SetAllActive(enableOnExitList, true);
        SetAllActive(disableOnExitList, false);
        CheckExit(other, targets);
    }

    protected static void SetAllActive(List<SceneObject>? objects, bool active)
    {
        if (objects == null) return;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj != null && !obj.IsDestroyed) obj.SetActive(active);
        }
    }

    private static T[]? VisitorsOf(Collider other)
    {
        if (other == null || other.IsDestroyed) return null;
        var targets = other.SceneObject.GetComponents<T>();
        return targets.Length == 0 ? null : targets;
    }
}
