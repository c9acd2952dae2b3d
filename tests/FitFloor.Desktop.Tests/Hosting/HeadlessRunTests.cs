/*
 * Runs the desktop app headless through DesktopApp.Run, in the test's own process, and checks the
 * exit codes and the files it leaves. One test reads the JSON summary; the other records a run,
 * replays it, then spoils the recording and expects the replay to fail. Each test works in its own
 * temporary folder and deletes it at the end, even after a failed assertion.
 */
using System.Text.Json;

namespace FitFloor.Desktop.Tests.Hosting;

public class HeadlessRunTests
{
    /// <summary>
    /// Presence alone is tested for these names: extra keys in the summary pass, but a renamed or
    /// dropped one fails.
    /// </summary>
    private static readonly string[] ContractKeys =
    [
        "gameSeconds", "wallSeconds", "frames", "money", "moneyEarned", "expandLevel", "zonesPurchased", "upgradesBought",
        "customersSpawned", "customersServed", "customersExited", "maxLiveCustomers", "workers", "stuckAgents", "errors",
        "allocatedBytesPerFrame", "simSecondsPerWallSecond",
    ];

    [Fact]
    public void A_headless_run_writes_a_summary_with_every_contract_key()
    {
        var dir = Directory.CreateTempSubdirectory("ff-headless-");
        try
        {
            // The "out" folder does not exist yet, so the run has to create it to write the
            // summary.
            var summary = Path.Combine(dir.FullName, "out", "summary.json");
            int code = DesktopApp.Run(["--headless", "--seconds", "2", "--fresh", "--seed", "3", "--data-dir", dir.FullName, "--summary", summary]);

            Assert.Equal(0, code);
            using var json = JsonDocument.Parse(File.ReadAllText(summary));
            foreach (var key in ContractKeys) Assert.True(json.RootElement.TryGetProperty(key, out _), $"summary lacks '{key}'");
            // Two game seconds make 120 frames, 60 per second; the seconds are a floating-point
            // value and get a small margin.
            Assert.Equal(120, json.RootElement.GetProperty("frames").GetInt64());
            Assert.InRange(json.RootElement.GetProperty("gameSeconds").GetDouble(), 1.99, 2.01);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_recorded_run_replays_with_exit_code_0_and_a_changed_recording_fails_with_1()
    {
        var dir = Directory.CreateTempSubdirectory("ff-replay-");
        try
        {
            var recording = Path.Combine(dir.FullName, "run.jsonl");
            var summary = Path.Combine(dir.FullName, "replayed.json");
            Assert.Equal(0, DesktopApp.Run(["--headless", "--seconds", "20", "--autoplay", "--fresh", "--seed", "2", "--data-dir", dir.FullName, "--record", recording]));
            Assert.Equal(0, DesktopApp.Run(["--replay", recording, "--summary", summary]));
            // 20 seconds at 60 frames each is 1200, so the replay must cover the whole recorded
            // run.
            Assert.Equal(1200, JsonDocument.Parse(File.ReadAllText(summary)).RootElement.GetProperty("frames").GetInt64());

            var lines = File.ReadAllLines(recording);
            // The frame count sits on the last line in exactly this spelling. If the recording
            // format changes, Replace finds nothing, the replay still succeeds and the next
            // assertion fails.
            lines[^1] = lines[^1].Replace("\"frames\":1200", "\"frames\":1201", StringComparison.Ordinal);
            File.WriteAllLines(recording, lines);
            Assert.Equal(1, DesktopApp.Run(["--replay", recording]));

            // Valid JSON that is no recording must also end in exit code 1, not in an exception
            // out of Run.
            File.WriteAllText(recording, "{}");
            Assert.Equal(1, DesktopApp.Run(["--replay", recording]));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
