using System.Text.Json;
using _Game.Hosting;
using _Game.Replay;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// The run behind <c>--replay FILE</c>: plays the recording back and compares the summary it ends with to the
/// recorded one, apart from wall time, speed and allocation.
/// </summary>
public static class ReplayRun
{
    /// <summary>The replay's summary as JSON, and the keys whose values differ from the recording's (empty: the same run).</summary>
    public static (string Json, IReadOnlyList<string> Differences) Run(string path)
    {
        var (recorded, replayed) = ReplayRunner.Replay(path);
        if (recorded == null) return (replayed.ToJson(), ["the recording has no summary (its run did not finish)"]);
        return (replayed.ToJson(), Differences(ReplayRunner.Comparable(recorded), ReplayRunner.Comparable(replayed)));
    }

    private static List<string> Differences(RunSummary recorded, RunSummary replayed)
    {
        using var a = JsonDocument.Parse(recorded.ToJson());
        using var b = JsonDocument.Parse(replayed.ToJson());
        var differences = new List<string>();
        foreach (var property in a.RootElement.EnumerateObject())
        {
            var other = b.RootElement.TryGetProperty(property.Name, out var value) ? value.GetRawText() : "(missing)";
            if (other != property.Value.GetRawText()) differences.Add($"{property.Name}: recorded {property.Value.GetRawText()}, replayed {other}");
        }
        return differences;
    }
}
