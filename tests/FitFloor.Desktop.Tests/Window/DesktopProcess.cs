/*
 * Starts the program's dll from the test output folder through dotnet, waits up to two minutes and
 * returns its exit code and output.
 */
using System.Diagnostics;

namespace FitFloor.Desktop.Tests.Window;

/// <summary>Runs the built executable as a child process (a window per test, with raylib's global state its own).</summary>
internal static class DesktopProcess
{
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "FitFloor.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs; if one pipe filled up unread, the child
        // would block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"FitFloor.Desktop {string.Join(' ', args)} did not finish in 2 minutes.");
        }
        // All of stdout comes before all of stderr, so the order of lines across the two streams
        // is lost.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
