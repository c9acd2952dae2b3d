using System.Diagnostics;
using System.Text;

namespace FitFloor.Desktop.Tests.Reliability;

/// <summary>
/// The built executable as a child process that a test can signal or kill mid-run. With <c>unprivileged</c> it
/// runs as the user "nobody" when the tests run as root (root reads and writes past any permission bit), so
/// permission faults are real faults either way.
/// </summary>
internal sealed class AppProcess : IDisposable
{
    public const int NobodyId = 65534;
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();

    private AppProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_stdout) _stdout.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_stderr) _stderr.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static bool RunsAsRoot => Environment.UserName == "root";

    /// <summary>Runs as nobody only when the tests are root; otherwise the tests' own user already lacks root's pass.</summary>
    public static bool CanDropPrivileges => !RunsAsRoot || File.Exists("/usr/bin/setpriv");

    public int Id => _process.Id;

    public string Stdout { get { lock (_stdout) return _stdout.ToString(); } }

    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    public static AppProcess Start(IEnumerable<string> args, bool unprivileged = false)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "FitFloor.Desktop.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        if (unprivileged && RunsAsRoot)
        {
            start.FileName = "/usr/bin/setpriv";
            foreach (var a in new[] { $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "--", "dotnet" }) start.ArgumentList.Add(a);
            start.Environment["HOME"] = Path.GetTempPath();
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // No display: the headless runs need none, and a window run must fail before opening one, not wait for it.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return new AppProcess(Process.Start(start)!);
    }

    public static (int ExitCode, string Stdout, string Stderr) Run(IEnumerable<string> args, bool unprivileged = false)
    {
        using var app = Start(args, unprivileged);
        var code = app.WaitForExit();
        return (code, app.Stdout, app.Stderr);
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "HUP", "KILL").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false })!;
        kill.WaitForExit();
        if (kill.ExitCode != 0) throw new InvalidOperationException($"kill -s {name} {Id} failed.");
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(ExitTimeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not exit within {ExitTimeout.TotalSeconds} s.\n{Stderr}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public bool HasExited => _process.HasExited;

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
