using FitFloor.Desktop.Settings;
using FitFloor.Engine;
using FitFloor.Engine.Platform;
using Raylib_cs;

namespace FitFloor.Desktop.Window;

/// <summary>
/// The desktop settings as the open window applies them: the remembered placement at start (back on a monitor if it
/// is off every one), fullscreen kept in step with the setting, the fullscreen and screenshot keys, the UI scale, and
/// the placement remembered at the end.
/// </summary>
internal sealed class WindowSettings
{
    private readonly SettingsHost _host;
    private bool _screenshotWanted;

    public WindowSettings(SettingsHost host) => _host = host;

    public SettingsHost Host => _host;

    /// <summary>Right after the window opened: position, maximised and fullscreen as remembered.</summary>
    public void ApplyPlacement()
    {
        var placement = WindowPlacementRule.OnScreen(_host.Current.Window, Monitors());
        if (placement.X is { } x && placement.Y is { } y) Raylib.SetWindowPosition(x, y);
        if (placement.Width != Raylib.GetScreenWidth() || placement.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(placement.Width, placement.Height);
        if (placement.Maximised) Raylib.MaximizeWindow();
        if (placement.Fullscreen && !IsFullscreen()) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Before the frame's input: the window's own keys (unless a rebinding is waiting for a key) and fullscreen.</summary>
    public void BeforeFrame()
    {
        if (_host.ListeningFor == null)
        {
            if (Raylib.IsKeyPressed(_host.Keys[KeyAction.Fullscreen])) _host.Fullscreen = !_host.Fullscreen;
            if (Raylib.IsKeyPressed(_host.Keys[KeyAction.Screenshot])) _screenshotWanted = true;
        }
        // Borderless fullscreen: no video-mode switch, and the window comes back at its old size.
        if (_host.Fullscreen != IsFullscreen()) Raylib.ToggleBorderlessWindowed();
        var dpi = Raylib.GetWindowScaleDPI();
        _host.ApplyUiScale(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), MathF.Max(dpi.X, dpi.Y));
    }

    /// <summary>With the frame drawn and not yet shown: the screenshot the key asked for, into screenshots/ in the data folder.</summary>
    public void AfterDrawing()
    {
        if (!_screenshotWanted) return;
        _screenshotWanted = false;
        var path = Path.Combine(_host.DataFolder, "screenshots", "FitFloor-" + FileStamp.Now() + ".png");
        try
        {
            Screenshot.Save(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save a screenshot: {e.Message}");
        }
    }

    /// <summary>Before the window closes: where it is and how it is shown; a fullscreen or maximised window keeps its normal size.</summary>
    public void RememberPlacement()
    {
        var before = _host.Current.Window;
        bool fullscreen = IsFullscreen(), maximised = Raylib.IsWindowMaximized();
        if (fullscreen || maximised)
        {
            _host.RememberWindow(before with { Fullscreen = fullscreen, Maximised = maximised });
            return;
        }
        var position = Raylib.GetWindowPosition();
        _host.RememberWindow(new WindowPlacement
        {
            Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight(), X = (int)position.X, Y = (int)position.Y,
        });
    }

    private static bool IsFullscreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
