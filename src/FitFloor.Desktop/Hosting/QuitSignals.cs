using System.Runtime.InteropServices;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the app to quit the normal way (save, then exit) instead of ending it on the spot.
/// The handler runs on a thread of its own, so it only raises a flag; the frame loop reads it between frames and
/// runs the usual quit path on the main thread.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    private QuitSignals() { }

    /// <summary>A signal asked the app to quit.</summary>
    public bool Requested => _requested;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in Handled)
        {
            signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Cancel the runtime's default (terminate now); a second signal while quitting changes nothing.
                context.Cancel = true;
                signals._requested = true;
            }));
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
