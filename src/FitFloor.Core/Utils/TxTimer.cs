namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// A stopwatch over game time. It never reads a clock: every call is given the current game time in seconds,
/// so the owner decides which clock drives it (scaled game time stops while the game is paused).
/// </summary>
/// <remarks>
/// A mutable value type: keep it in a field or local and call it there, not through a copy or a read-only field.
/// </remarks>
public struct TxTimer
{
    private float _startTime;
    private float _stopTime;
    private readonly float _defaultTime;
    private bool _timeStatus;

    /// <param name="timeStatus">Whether the timer runs from construction (then it counts from game time 0).</param>
    /// <param name="defaultStartTime">Seconds added to every reading, a head start.</param>
    public TxTimer(bool timeStatus, float defaultStartTime)
    {
        _timeStatus = timeStatus;
        _defaultTime = defaultStartTime;
    }

    public readonly float DefaultTime => _defaultTime;

    /// <summary>True while the timer runs.</summary>
    public readonly bool TimeStatus => _timeStatus;

    /// <summary>Starts counting from <paramref name="now"/>; does nothing while already running.</summary>
    public void StartTime(float now)
    {
        if (_timeStatus)
            return;

        _timeStatus = true;
        _startTime = now;
        _stopTime = 0f;
    }

    /// <summary>Stops the timer and returns the elapsed seconds plus the head start; 0 when it was not running.</summary>
    public float StopTime(float now)
    {
        if (!_timeStatus)
            return 0f;

        _stopTime = now + _defaultTime;
        _timeStatus = false;
        return _stopTime - _startTime;
    }

    /// <summary>The elapsed seconds plus the head start; once stopped, the reading taken when it stopped.</summary>
    public float GetTime(float now)
    {
        if (_timeStatus)
            _stopTime = now + _defaultTime;

        return _stopTime - _startTime;
    }
}
