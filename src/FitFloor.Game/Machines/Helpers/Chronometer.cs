using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Counts game time up to a target and reports it every <see cref="TickRate"/> seconds. It is a plain object: its
/// counting routine runs on the owner component, so it stops silently (without <see cref="OnTickingEnd"/>) when
/// the owner is disabled or destroyed. It starts counting at once; its first report of the start happens inside
/// the constructor. A paused chronometer stands still. It cannot be restarted; make a new one.
/// </summary>
public sealed class Chronometer
{
    public const float DefaultTickRate = 0.1f;

    private readonly Behaviour _owner;
    private readonly WaitForSeconds _tick;
    private readonly Routine _routine;
    private float _startTime;

    public Chronometer(Behaviour owner, float targetTime) : this(owner, targetTime, DefaultTickRate) { }

    public Chronometer(Behaviour owner, float targetTime, float tickRate)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!float.IsFinite(targetTime) || targetTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(targetTime), targetTime, "A chronometer's target time must be a finite number of seconds, at least 0.");
        if (!float.IsFinite(tickRate) || tickRate <= 0f)
            throw new ArgumentOutOfRangeException(nameof(tickRate), tickRate, "A chronometer's tick rate must be a finite number of seconds above 0.");
        _owner = owner;
        TargetTime = targetTime;
        TickRate = tickRate;
        _tick = new WaitForSeconds(tickRate);
        _routine = owner.StartRoutine(Count());
    }

    /// <summary>Seconds counted so far (never above <see cref="TargetTime"/>).</summary>
    public float CurrentTime { get; private set; }

    public float TargetTime { get; }

    /// <summary>Seconds between two reports.</summary>
    public float TickRate { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The count reached its target and reported its end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Still counting (or paused): not finished, not stopped, owner alive.</summary>
    public bool IsRunning => !_routine.IsDone;

    public event EventHandler<float>? OnChangeTime;
    public event EventHandler? OnTickingStart;
    public event EventHandler? OnTickingEnd;

    public void Pause(bool status) => IsPaused = status;

    /// <summary>Ends the count now without reporting its end.</summary>
    public void Stop() => _owner.StopRoutine(_routine);

    /// <summary>Where the count stands, mapped linearly onto <paramref name="min"/>..<paramref name="max"/>.</summary>
    public double GetMappedTime(double min, double max) => (max - min) * CurrentTime / TargetTime + min;

    public static double Map(double x, double inMin, double inMax, double outMin, double outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    private IEnumerator Count()
    {
        var clock = _owner.World.Time;
        _startTime = clock.GameTime;
        CurrentTime = 0f;
        OnTickingStart?.Invoke(this, EventArgs.Empty);
        while (true)
        {
            if (CurrentTime >= TargetTime)
            {
                IsFinished = true;
                OnTickingEnd?.Invoke(this, EventArgs.Empty);
                yield break;
            }
            if (IsPaused)
            {
                _startTime = clock.GameTime - CurrentTime;
                yield return null;
            }
            else
            {
                CurrentTime = MathF.Min(clock.GameTime - _startTime, TargetTime);
                OnChangeTime?.Invoke(this, CurrentTime);
                yield return _tick;
            }
        }
    }
}
