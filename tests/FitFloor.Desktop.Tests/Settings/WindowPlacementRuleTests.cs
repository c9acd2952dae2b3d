using FitFloor.Desktop.Settings;

namespace FitFloor.Desktop.Tests.Settings;

public class WindowPlacementRuleTests
{
    private static readonly ScreenArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<WindowPlacement, WindowPlacement> Cases => new()
    {
        // On the second monitor: kept.
        { new() { Width = 1000, Height = 600, X = 2000, Y = 100 }, new() { Width = 1000, Height = 600, X = 2000, Y = 100 } },
        // Hanging off the right edge with the title bar still reachable: kept.
        { new() { Width = 1280, Height = 720, X = 2500, Y = 50 }, new() { Width = 1280, Height = 720, X = 2500, Y = 50 } },
        // On a monitor since unplugged: centred on the first one.
        { new() { Width = 1280, Height = 720, X = 5000, Y = 300 }, new() { Width = 1280, Height = 720, X = 320, Y = 180 } },
        // Title bar above every monitor.
        { new() { Width = 1280, Height = 720, X = 100, Y = -400 }, new() { Width = 1280, Height = 720, X = 320, Y = 180 } },
        // Larger than every monitor: shrunk to the first.
        { new() { Width = 4000, Height = 3000, X = 10, Y = 10 }, new() { Width = 1920, Height = 1080, X = 10, Y = 10 } },
        // No position: the system places it.
        { new() { Width = 800, Height = 700 }, new() { Width = 800, Height = 700 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_off_every_monitor_comes_back_on_screen(WindowPlacement saved, WindowPlacement expected) =>
        Assert.Equal(expected, WindowPlacementRule.OnScreen(saved, TwoMonitors));

    [Fact]
    public void Without_monitor_information_only_the_size_is_kept_sane() =>
        Assert.Equal(new WindowPlacement { Width = WindowPlacement.MinWidth, Height = WindowPlacement.MinHeight, X = -9000, Y = 5 },
            WindowPlacementRule.OnScreen(new() { Width = 10, Height = 10, X = -9000, Y = 5 }, []));
}
