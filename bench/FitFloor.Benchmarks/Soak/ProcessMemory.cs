/*
 * Finds the process's resident memory by passing status lines to the parser until one is accepted,
 * and falls back to the runtime's working set if the file is missing, unreadable or has no
 * acceptable line.
 */
using System.Globalization;

namespace FitFloor.Benchmarks.Soak;

/// <summary>The process's resident set size: VmRSS from /proc/self/status where there is one, the working set elsewhere.</summary>
public static class ProcessMemory
{
    private const string StatusFile = "/proc/self/status";

    public static long ResidentBytes()
    {
        try
        {
            if (File.Exists(StatusFile))
                foreach (var line in File.ReadLines(StatusFile))
                    if (TryParseResidentLine(line, out var bytes)) return bytes;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Environment.WorkingSet;
    }

    /// <summary>Reads a line such as "VmRSS:	  123456 kB".</summary>
    public static bool TryParseResidentLine(string line, out long bytes)
    {
        bytes = 0;
        const string key = "VmRSS:";
        if (!line.StartsWith(key, StringComparison.Ordinal)) return false;
        // Dropping empty entries absorbs any run of tabs and spaces, leaving the number and its
        // unit.
        var parts = line[key.Length..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || parts[1] != "kB") return false;
        // NumberStyles.None accepts digits only, so a sign or separator is rejected.
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes)) return false;
        // For 123456 kB this gives 126418944 bytes.
        bytes = kilobytes * 1024;
        return true;
    }
}
