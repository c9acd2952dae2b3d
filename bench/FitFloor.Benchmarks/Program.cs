namespace FitFloor.Benchmarks;

/// <summary>
/// Runs one named benchmark: <c>dotnet run -c Release --project bench/FitFloor.Benchmarks -- engine [--out FILE]</c>.
/// Each benchmark steps a headless world with a fixed frame time and reports frame cost and allocation.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        BenchmarkArguments parsed;
        try
        {
            parsed = BenchmarkArguments.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(BenchmarkCatalog.Usage());
            return 2;
        }
        if (parsed.ShowHelp)
        {
            Console.WriteLine(BenchmarkCatalog.Usage());
            return 0;
        }

        var benchmark = BenchmarkCatalog.Find(parsed.Command!)!;
        Console.WriteLine($"{benchmark.Name}: {benchmark.Description}");
        var report = benchmark.Run(parsed.Options);
        Console.WriteLine(report.ToText());

        if (parsed.OutFile != null)
        {
            try
            {
                report.WriteJson(parsed.OutFile);
                Console.WriteLine($"written to {parsed.OutFile}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"error: could not write '{parsed.OutFile}': {e.Message}");
                return 1;
            }
        }
        return 0;
    }
}
