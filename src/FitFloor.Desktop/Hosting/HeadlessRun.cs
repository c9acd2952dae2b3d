using _Game.Hosting;
using _Game.Replay;

namespace FitFloor.Desktop.Hosting;

/// <summary>The headless run behind <c>--headless</c>: the game's own runner, no window, fixed frames, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    /// <summary>Runs <paramref name="seconds"/> of game time (recording it to <paramref name="recordPath"/> when given) and returns the summary as one JSON object.</summary>
    public static string Run(GameOptions options, float seconds, string? recordPath = null) =>
        (recordPath == null ? HeadlessRunner.Run(options, seconds) : ReplayRunner.Record(options, seconds, recordPath)).ToJson();
}
