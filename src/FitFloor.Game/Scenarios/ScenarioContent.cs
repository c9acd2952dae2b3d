namespace _Game.Scenarios;

/// <summary>What the gym offers for sale: every purchase zone and every upgrade, from the game's own data.</summary>
public sealed record ScenarioContent(IReadOnlyList<ScenarioZone> Zones, IReadOnlyList<ScenarioUpgrade> Upgrades);
