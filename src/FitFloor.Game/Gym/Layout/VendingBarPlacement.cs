namespace _Game.Scripts.Gym;

/// <summary>
/// The vitamin bar: a counter, the spot where a served customer stands, the queue behind it, the cashier's place
/// behind the counter, the floor zone where the character serves and the money tray the cashier fills.
/// </summary>
public sealed record VendingBarPlacement
{
    public const int QueueLength = 7;

    /// <summary>The counter's centre, facing the customers.</summary>
    public required Spot Counter { get; init; }

    /// <summary>Where the served customer stands, facing the counter.</summary>
    public required Spot ServicePoint { get; init; }

    /// <summary>The queue, index 0 nearest the counter; seven points, one more than the queue holds.</summary>
    public required IReadOnlyList<Spot> QueuePoints { get; init; }

    public required Spot CashierSpot { get; init; }

    /// <summary>Where the character stands to serve.</summary>
    public required Spot PlayerZone { get; init; }

    /// <summary>The cashier's money tray; the character empties it by walking onto it.</summary>
    public required Spot MoneyTray { get; init; }
}
