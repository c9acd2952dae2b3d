/*
 * Flattens the default layout's purchase zones and the upgrade catalogue into plain records, which
 * the scenarios turn into a save; ScenarioStart.Apply uses it when the options bring no
 * ScenarioContent source of their own.
 */
using _Game.Scripts.Gym;
using _Game.Scripts.Upgrades;

namespace _Game.Scenarios;

/// <summary>The gym's purchase zones and upgrades, read from the game's own data.</summary>
internal static class GameContent
{
    public static ScenarioContent Read()
    {
        var zones = new List<ScenarioZone>();
        foreach (var zone in GymLayouts.Default.PurchaseZones())
            zones.Add(new ScenarioZone(zone.Id, zone.Price, zone.Kind == PurchaseZoneKind.Expansion));
        var upgrades = new List<ScenarioUpgrade>();
        foreach (var upgrade in UpgradeCatalogue.Create())
            upgrades.Add(new ScenarioUpgrade(upgrade.UpgradeKeyName, upgrade.MaxReachableLevel));
        return new ScenarioContent(zones, upgrades);
    }
}
