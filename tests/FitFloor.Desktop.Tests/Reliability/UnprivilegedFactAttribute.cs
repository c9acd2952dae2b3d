using System.Runtime.Versioning;

namespace FitFloor.Desktop.Tests.Reliability;

/// <summary>A test whose child app must run without root's pass over permission bits: skipped, saying why, when it cannot.</summary>
[SupportedOSPlatform("linux")]
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (!AppProcess.CanDropPrivileges) Skip = "Runs as root without setpriv: permission bits do not stop root.";
    }
}
