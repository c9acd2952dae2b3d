namespace FitFloor.Game.Tests.Zones;

/// <summary>Zone tests share process-wide state (the manager registry, remote flags, the analytics sink, zone hooks), so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ZonesCollection
{
    public const string Name = "Zones";
}
