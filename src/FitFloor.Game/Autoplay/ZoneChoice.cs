namespace _Game.Autoplay;

/// <summary>
/// Which purchase zone to spend on. Machines come first: expansions are considered only once every machine holder
/// in view is bought, the way a player fills a line with machines before opening the next. Store sections compete
/// on price with the rest. Among the candidates the cheapest remaining price wins; ties go to the zone seen first.
/// </summary>
public static class ZoneChoice
{
    /// <summary>The cheapest zone whose remaining price <paramref name="money"/> covers, or null.</summary>
    public static ZoneSight? CheapestAffordable(IReadOnlyList<ZoneSight> zones, int money, TargetCooldowns? resting = null, double now = 0)
    {
        ArgumentNullException.ThrowIfNull(zones);
        if (money <= 0) return null;
        return Cheapest(zones, money, resting, now);
    }

    /// <summary>The cheapest zone of the preferred kind to pay part of the price into, or null when there is none.</summary>
    public static ZoneSight? CheapestToPayInto(IReadOnlyList<ZoneSight> zones, TargetCooldowns? resting = null, double now = 0)
    {
        ArgumentNullException.ThrowIfNull(zones);
        return Cheapest(zones, int.MaxValue, resting, now);
    }

    /// <summary>True while some machine holder is still on offer, so expansions wait.</summary>
    public static bool MachinesLeftToBuy(IReadOnlyList<ZoneSight> zones)
    {
        ArgumentNullException.ThrowIfNull(zones);
        for (int i = 0; i < zones.Count; i++)
            if (zones[i].Kind == ZoneKind.Machine) return true;
        return false;
    }

    private static ZoneSight? Cheapest(IReadOnlyList<ZoneSight> zones, int budget, TargetCooldowns? resting, double now)
    {
        bool expansionsWait = MachinesLeftToBuy(zones);
        ZoneSight? best = null;
        for (int i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (zone.Remaining <= 0 || zone.Remaining > budget) continue;
            if (expansionsWait && zone.Kind == ZoneKind.Expansion) continue;
            if (resting != null && resting.IsResting(zone.Source, zone.Position, now)) continue;
            if (best is { } b && b.Remaining <= zone.Remaining) continue;
            best = zone;
        }
        return best;
    }
}
