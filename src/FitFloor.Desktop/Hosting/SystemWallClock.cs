using _Game.Comfort.Away;

namespace FitFloor.Desktop.Hosting;

/// <summary>The machine's clock, for the earnings while the game was closed.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
