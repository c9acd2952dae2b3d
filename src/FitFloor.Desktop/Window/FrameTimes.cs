namespace FitFloor.Desktop.Window;

/// <summary>Per-frame durations in milliseconds, for the median the screenshot run and summary report.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    /// <summary>The median, skipping the first frames (shader compile, font rasterising, first uploads).</summary>
    public double Median(int skipFirst = 5)
    {
        int skip = _ms.Count > skipFirst * 2 ? skipFirst : 0;
        var sorted = _ms.Skip(skip).OrderBy(x => x).ToArray();
        if (sorted.Length == 0) return 0;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
