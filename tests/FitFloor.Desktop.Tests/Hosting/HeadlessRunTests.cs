using System.Text.Json;

namespace FitFloor.Desktop.Tests.Hosting;

public class HeadlessRunTests
{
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
            var summary = Path.Combine(dir.FullName, "out", "summary.json");
            int code = DesktopApp.Run(["--headless", "--seconds", "2", "--fresh", "--seed", "3", "--data-dir", dir.FullName, "--summary", summary]);

            Assert.Equal(0, code);
            using var json = JsonDocument.Parse(File.ReadAllText(summary));
            foreach (var key in ContractKeys) Assert.True(json.RootElement.TryGetProperty(key, out _), $"summary lacks '{key}'");
            Assert.Equal(120, json.RootElement.GetProperty("frames").GetInt64());
            Assert.InRange(json.RootElement.GetProperty("gameSeconds").GetDouble(), 1.99, 2.01);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
