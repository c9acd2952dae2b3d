namespace _Game.Scenarios;

/// <summary>A purchase zone as a starting state needs it: its id, its price, and whether it opens a line.</summary>
public sealed record ScenarioZone(string Id, int Price, bool IsExpansion);
