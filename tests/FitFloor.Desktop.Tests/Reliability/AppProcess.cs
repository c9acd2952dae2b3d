using System.Runtime.Versioning;
using System.Diagnostics;
using System.Text;

namespace FitFloor.Desktop.Tests.Reliability;

/// <summary>
/// The built executable as a child process that a test can signal or kill mid-run. With <c>unprivileged</c> it
/// runs as the user "nobody" when the tests run as root (root reads and writes past any permission bit), so
/// permission faults are real faults either way.
/// </summary>
[SupportedOSPlatform("linux")]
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

    // The build output may lie under a folder only its owner can enter (a checkout in a private temp folder), so
    // nobody gets a copy of the app in a folder everyone can read.
    private static readonly Lazy<string> AppCopyForOthers = new(CopyAppForOthers);

    public static AppProcess Start(IEnumerable<string> args, bool unprivileged = false)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "FitFloor.Desktop.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        if (unprivileged && RunsAsRoot)
        {
            dll = Path.Combine(AppCopyForOthers.Value, "FitFloor.Desktop.dll");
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

    private static string CopyAppForOthers()
    {
        var from = AppContext.BaseDirectory;
        var to = Directory.CreateTempSubdirectory("ff-app-").FullName;
        File.SetUnixFileMode(to, (UnixFileMode)0b111_101_101);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (!relative.StartsWith("FitFloor.", StringComparison.Ordinal) && !relative.StartsWith("Raylib", StringComparison.Ordinal)
                && !relative.StartsWith("runtimes", StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var folder in Directory.EnumerateDirectories(to, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(to, recursive: true);
        return to;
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
