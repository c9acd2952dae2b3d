using System.Text.Json.Nodes;
using _Game.Comfort.Statistics;
using _Game.Hosting;
using _Game.Scripts.Managers;
using FitFloor.Desktop.Window;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// The run summary of a window run: the game's summary keys (progress read from the save record, counters
/// from <see cref="GameStats"/>) plus the drawing figures: draw calls of the last frame and median frame times.
/// </summary>
public static class WindowSummary
{
    public static string ToJson(World world, WindowResult result)
    {
        var json = JsonNode.Parse(Of(world, result).ToJson())!.AsObject();
        json["drawCalls"] = result.LastFrame.DrawCalls;
        json["meshDrawCalls"] = result.LastFrame.MeshDrawCalls;
        json["vertices"] = result.LastFrame.Vertices;
        json["medianFrameMs"] = Math.Round(result.MedianFrameMs, 3);
        json["medianDrawMs"] = Math.Round(result.MedianDrawMs, 3);
        json["screenWidth"] = result.ScreenWidth;
        json["screenHeight"] = result.ScreenHeight;
        return json.ToJsonString();
    }

    /// <summary>The game's summary keys alone.</summary>
    public static RunSummary Of(World world, WindowResult result)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(result);
        var stats = GameStats.Of(world);
        var game = world.FindObjectOfType<GameManager>();
        var record = game is { IsInitialized: true } ? game.ActiveSaveData : null;
        return new RunSummary
        {
            GameSeconds = result.GameSeconds,
            WallSeconds = result.WallSeconds,
            Frames = result.Frames,
            Money = game?.ScoreManager?.GameScore ?? record?.totalScore ?? 0,
            MoneyEarned = stats.MoneyEarned,
            ExpandLevel = record?.expandLevel ?? 0,
            ZonesPurchased = record?.allPurchaseData.Count(p => p.IsPurchased) ?? 0,
            UpgradesBought = record?.allUpgradeSaveDataList.Sum(u => u.purchaseCount) ?? 0,
            CustomersSpawned = stats.CustomersSpawned,
            CustomersServed = stats.CustomersServed,
            CustomersExited = stats.CustomersExited,
            DrinksServed = stats.DrinksServed,
            LessonsRun = stats.LessonsRun,
            FirstPurchaseSeconds = stats.FirstPurchaseSeconds,
            FirstExpansionSeconds = stats.FirstExpansionSeconds,
            LastExpansionSeconds = stats.LastExpansionSeconds,
            AdsShown = stats.AdsShown,
            MaxLiveCustomers = stats.MaxLiveCustomers,
            Workers = stats.Workers,
            StuckAgents = stats.StuckAgents,
            Errors = WorldLog.Of(world).ErrorCount,
            SimSecondsPerWallSecond = result.GameSeconds / Math.Max(1e-9, result.WallSeconds),
            // Made before the quit path's save; the exit code tells about that one.
            Saved = game != null && game.SaveProblem == null,
            IncomeBySource = IncomeLedger.Of(world).Snapshot(),
        };
    }
}
