using System.Globalization;

namespace _Game.Scripts.Popups;

/// <summary>Countdown texts and the time left of effects started at a whole second of game time.</summary>
public static class TimeHelper
{
    // Countdowns show the same few texts every second: each is made once (an hour's worth are kept).
    private static readonly string?[] TimerTexts = new string?[3600];

    /// <summary>"m:ss": whole minutes (not padded, may pass 59), then the seconds with two digits. Negative counts show 0:00.</summary>
    public static string ConvertSecondsToTimerString(int targetSeconds)
    {
        var seconds = Math.Max(0, targetSeconds);
        if (seconds >= TimerTexts.Length) return FormatTimer(seconds);
        return TimerTexts[seconds] ??= FormatTimer(seconds);
    }

    private static string FormatTimer(int seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        return minutes.ToString(CultureInfo.InvariantCulture) + (rest <= 9 ? ":0" : ":") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds left of an effect of <paramref name="targetDuration"/> started at <paramref name="startTime"/>, never below 0.</summary>
    public static int GetRemainingDuration(int targetDuration, int startTime, int nowSeconds) =>
        Math.Max(0, targetDuration + startTime - nowSeconds);

    /// <summary>Whole seconds of game time now.</summary>
    public static int WholeSeconds(FitFloor.Engine.Time.GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return (int)MathF.Floor(clock.GameTime);
    }
}
