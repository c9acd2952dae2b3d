/*
 * Joins measured frame statistics with their limits and the workload figures, and presents them as
 * text or JSON. The two target verdicts are worked out from Stats on each read, and both outputs
 * include them. The machine details are filled in when the report is constructed, so a report
 * should be built in the process that did the measuring.
 */
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace FitFloor.Benchmarks;

/// <summary>The figures of one benchmark run, the targets they are held against, and the machine they came from.</summary>
public sealed record BenchmarkReport(
    string Benchmark,
    FrameStats Stats,
    double TargetFrameMs,
    double TargetBytesPerFrame,
    IReadOnlyDictionary<string, double> Workload) : IBenchmarkResult
{
    /// <summary>
    /// The naming policy covers property names only; Workload keys are written exactly as the
    /// benchmark spelled them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// Both must be strictly below the limit. A few very slow frames can lift the mean while the
    /// median stays low, and that alone misses the target.
    /// </summary>
    public bool FrameTargetMet => Stats.MeanMs < TargetFrameMs && Stats.MedianMs < TargetFrameMs;
    /// <summary>
    /// Inclusive, so a target of 0 bytes is met by a run that allocates nothing.
    /// </summary>
    public bool AllocationTargetMet => Stats.AllocatedBytesPerFrame <= TargetBytesPerFrame;

    public string Runtime { get; init; } = RuntimeInformation.FrameworkDescription;
    public string Os { get; init; } = RuntimeInformation.OSDescription;
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;
    public bool ServerGc { get; init; } = GCSettings.IsServerGC;
    /// <summary>
    /// Taken when the report is built, which is after the frames have been measured.
    /// </summary>
    public DateTime MeasuredAtUtc { get; init; } = DateTime.UtcNow;

    public string ToText()
    {
        var s = Stats;
        var sb = new StringBuilder();
        foreach (var (key, value) in Workload) sb.AppendLine(CultureInfo.InvariantCulture, $"  {key,-26} {value:0.#####}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  frames measured            {s.Frames}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  frame cost mean            {s.MeanMs:0.0000} ms");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  frame cost median          {s.MedianMs:0.0000} ms");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  frame cost p95 / p99 / max {s.P95Ms:0.0000} / {s.P99Ms:0.0000} / {s.MaxMs:0.0000} ms");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  allocated per frame        {s.AllocatedBytesPerFrame:0.##} B ({s.AllocatedBytesTotal} B total, {s.AllocatingFrames} frames allocated, {s.Gen0Collections} gen0 GCs)");
        sb.AppendLine(CultureInfo.InvariantCulture, $"  target frame cost < {TargetFrameMs} ms   {(FrameTargetMet ? "met" : "MISSED")}");
        // Append rather than AppendLine, so the text ends without a line break.
        sb.Append(CultureInfo.InvariantCulture, $"  target allocation <= {TargetBytesPerFrame} B   {(AllocationTargetMet ? "met" : "MISSED")}");
        return sb.ToString();
    }

    public void WriteJson(string path)
    {
        // The path is made absolute first, so a bare file name yields the current directory. A
        // root path has no parent and skips the creation.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Json) + Environment.NewLine);
    }
}
