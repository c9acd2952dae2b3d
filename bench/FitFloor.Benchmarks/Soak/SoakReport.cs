/*
 * Turns a soak's cumulative samples into windows, totals and a verdict, then into text or JSON.
 * The constructor checks its input and cuts the samples twice through Windows, sample by sample
 * for Rows and hour by hour for PerHour. Totals and verdict are worked out from PerHour whenever
 * they are read, so the text and the JSON agree.
 */
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace FitFloor.Benchmarks.Soak;

/// <summary>
/// A soak's figures: one window per game hour (the last one may be shorter) and one per progress row, built from
/// the samples the run took; and whether the gym served customers in every hour with no errors or stuck agents.
/// </summary>
public sealed class SoakReport : IBenchmarkResult
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// Samples must be in time order and reportMinutes of game time apart (the last may come
    /// sooner), because hours are found by counting samples, not by reading GameSeconds.
    /// </summary>
    public SoakReport(string start, int seed, double hours, int reportMinutes, IReadOnlyList<SoakSample> samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Count < 2) throw new ArgumentException("A soak report needs a sample at the start and at least one after it.", nameof(samples));
        // Zero is caught first, so the remainder never divides by zero. 10 passes, 7 fails
        // (remainder 4) and 90 fails (remainder 60).
        if (reportMinutes <= 0 || 60 % reportMinutes != 0) throw new ArgumentOutOfRangeException(nameof(reportMinutes), reportMinutes, "Rows must divide an hour.");
        Start = start;
        Seed = seed;
        Hours = hours;
        ReportMinutes = reportMinutes;
        Rows = [.. Windows(samples, 1)];
        // Rows of 10 minutes give a step of 6 samples per hour.
        PerHour = [.. Windows(samples, 60 / reportMinutes)];
    }

    public string Start { get; }
    public int Seed { get; }
    public double Hours { get; }
    public int ReportMinutes { get; }
    public IReadOnlyList<SoakWindow> PerHour { get; }
    public IReadOnlyList<SoakWindow> Rows { get; }

    /// <summary>
    /// Neighbouring windows share a sample, so each sum equals the last sample's total minus the
    /// first's.
    /// </summary>
    public int CustomersServed => PerHour.Sum(w => w.CustomersServed);
    public int Errors => PerHour.Sum(w => w.Errors);
    public int StuckAgents => PerHour.Sum(w => w.StuckAgents);
    /// <summary>
    /// A short last window counts as an hour here, so a tail in which nobody was served also makes
    /// Healthy false.
    /// </summary>
    public bool ServedEveryHour => PerHour.All(w => w.CustomersServed > 0);
    public bool Healthy => ServedEveryHour && Errors == 0 && StuckAgents == 0;

    public string Runtime { get; } = RuntimeInformation.FrameworkDescription;
    public int ProcessorCount { get; } = Environment.ProcessorCount;
    public bool ServerGc { get; } = GCSettings.IsServerGC;

    public string ToText()
    {
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"  start {Start}, seed {Seed}, {Hours:0.##} game hours");
        sb.AppendLine("  hour  served  spawned  earned    errors  stuck  live  money on floor  closed machines  RSS MB  GC heap MB  wall s");
        for (int i = 0; i < PerHour.Count; i++)
        {
            var w = PerHour[i];
            sb.AppendLine(CultureInfo.InvariantCulture,
                $"  {i + 1,4}  {w.CustomersServed,6}  {w.CustomersSpawned,7}  {w.MoneyEarned,8}  {w.Errors,6}  {w.StuckAgents,5}  {w.LiveCustomers,4}  {w.MoneyPiecesOnFloor,14}  {w.BlockedMachines,15}  {w.ResidentMegabytes,6:0.0}  {w.GcHeapMegabytes,10:0.0}  {w.WallSeconds,6:0.0}");
        }
        sb.AppendLine(CultureInfo.InvariantCulture, $"  customers served {CustomersServed}, errors {Errors}, stuck agents {StuckAgents}");
        sb.Append(CultureInfo.InvariantCulture, $"  served customers in every hour: {(ServedEveryHour ? "yes" : "NO")}");
        return sb.ToString();
    }

    /// <summary>One progress row, printed while the soak runs.</summary>
    public static string Line(SoakWindow w)
    {
        ArgumentNullException.ThrowIfNull(w);
        return string.Create(CultureInfo.InvariantCulture,
            $"  {w.FromGameSeconds / 60.0,6:0.#}-{w.ToGameSeconds / 60.0,-6:0.#} min  served {w.CustomersServed,4}  errors {w.Errors}  stuck {w.StuckAgents}  live {w.LiveCustomers,3}  money on floor {w.MoneyPiecesOnFloor,4}  closed {w.BlockedMachines,2}  RSS {w.ResidentMegabytes:0} MB  heap {w.GcHeapMegabytes:0.0} MB  bot: {w.BotGoal}");
    }

    public void WriteJson(string path)
    {
        // Resolving the full path gives a bare file name a folder too; WriteAllText would fail if
        // the folder were missing.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Json) + Environment.NewLine);
    }

    // Windows between every step-th sample, and one for whatever is left at the end.
    private static IEnumerable<SoakWindow> Windows(IReadOnlyList<SoakSample> samples, int step)
    {
        // With 15 samples and step 6 the loop yields 0-6 and 6-12, and the tail yields 12-14.
        int from = 0;
        for (int to = step; to < samples.Count; to += step)
        {
            yield return SoakWindow.Between(samples[from], samples[to]);
            from = to;
        }
        // With 13 samples the loop already ends on the last one, so no empty window is added.
        if (from < samples.Count - 1) yield return SoakWindow.Between(samples[from], samples[^1]);
    }
}
