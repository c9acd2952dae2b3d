namespace FitFloor.Benchmarks;

/// <summary>What a benchmark hands back: figures to print and to write as JSON.</summary>
public interface IBenchmarkResult
{
    string ToText();

    void WriteJson(string path);
}
