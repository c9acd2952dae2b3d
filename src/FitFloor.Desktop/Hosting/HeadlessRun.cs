using _Game.Hosting;
using _Game.Replay;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// The headless run behind <c>--headless</c>: the game's own runner, no window, fixed frames, as fast as the machine
/// goes, until the game time is done or a quit signal arrives.
/// </summary>
public static class HeadlessRun
{
    /// <summary>
    /// Runs <paramref name="seconds"/> of game time, or until <paramref name="stopRequested"/> says so, and returns the
    /// summary; with <paramref name="recordPath"/> the run is recorded to that file.
    /// </summary>
    public static RunSummary Run(GameOptions options, float seconds, Func<bool>? stopRequested = null, string? recordPath = null) =>
        recordPath == null
            ? HeadlessRunner.Run(options, seconds, stopRequested: stopRequested)
            : ReplayRunner.Record(options, seconds, recordPath, stopRequested);
}
