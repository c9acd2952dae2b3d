namespace FitFloor.Engine.Time;

/// <summary>
/// The world's clock. The host advances it one frame at a time; nothing reads the wall clock, so a run with
/// the same frame times is the same run. Game time is scaled by <see cref="TimeScale"/> (0 pauses everything
/// driven by game time); the unscaled clock keeps running for fades and ads.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>Longest frame the clock accepts, so a stall does not turn into a burst of physics steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _frameDeltaTime;
    private float _frameUnscaledDeltaTime;

    /// <summary>Seconds of game time this frame (inside a physics step: the step length).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDeltaTime;
    public float UnscaledDeltaTime => InFixedStep ? FixedDeltaTime : _frameUnscaledDeltaTime;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Game time at the start of this frame (inside a physics step: the step's time).</summary>
    public float GameTime => InFixedStep ? FixedTime : FrameTime;
    public float FrameTime { get; private set; }
    public float FixedTime { get; internal set; }
    public float UnscaledTime { get; private set; }
    /// <summary>Game time as a double, for long runs where float precision matters.</summary>
    public double GameTimeAsDouble { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    public int TargetFrameRate { get; set; } = -1;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f) unscaledSeconds = 0f;
        if (unscaledSeconds > MaximumDeltaTime) unscaledSeconds = MaximumDeltaTime;
        _frameUnscaledDeltaTime = unscaledSeconds;
        _frameDeltaTime = unscaledSeconds * _timeScale;
        UnscaledTime += unscaledSeconds;
        GameTimeAsDouble += _frameDeltaTime;
        FrameTime = (float)GameTimeAsDouble;
    }

    internal void EndFrame() => FrameCount++;
}
