namespace FitFloor.Desktop.Settings;

/// <summary>
/// Makes a remembered window fit the monitors there are now: a size larger than every monitor shrinks to the first,
/// and a window whose title bar would be off every monitor (a monitor since unplugged) is centred on the first.
/// </summary>
public static class WindowPlacementRule
{
    /// <summary>How much of the title bar must show on some monitor for the window to count as on screen.</summary>
    public const int GripWidth = 100, GripHeight = 30;

    public static WindowPlacement OnScreen(WindowPlacement saved, IReadOnlyList<ScreenArea> monitors)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(monitors);
        int width = Math.Max(WindowPlacement.MinWidth, saved.Width);
        int height = Math.Max(WindowPlacement.MinHeight, saved.Height);
        if (monitors.Count == 0) return saved with { Width = width, Height = height };

        var first = monitors[0];
        if (!FitsAny(width, height, monitors))
        {
            width = Math.Clamp(width, WindowPlacement.MinWidth, Math.Max(WindowPlacement.MinWidth, first.Width));
            height = Math.Clamp(height, WindowPlacement.MinHeight, Math.Max(WindowPlacement.MinHeight, first.Height));
        }
        var placed = saved with { Width = width, Height = height };
        if (saved.X is not { } x || saved.Y is not { } y) return placed;

        int grip = Math.Min(GripWidth, width);
        foreach (var m in monitors)
        {
            // The title bar: its middle part must be on a monitor for the player to grab it.
            if (m.Overlaps(x + (width - grip) / 2, y, grip, GripHeight) && y >= m.Y) return placed;
        }
        return placed with { X = first.X + Math.Max(0, (first.Width - width) / 2), Y = first.Y + Math.Max(0, (first.Height - height) / 2) };
    }

    private static bool FitsAny(int width, int height, IReadOnlyList<ScreenArea> monitors)
    {
        foreach (var m in monitors)
            if (width <= m.Width && height <= m.Height) return true;
        return false;
    }
}
