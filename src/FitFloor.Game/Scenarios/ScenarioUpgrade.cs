namespace _Game.Scenarios;

/// <summary>An upgrade as a starting state needs it: its key and the highest level it can reach.</summary>
public sealed record ScenarioUpgrade(string Key, int MaxLevel);
