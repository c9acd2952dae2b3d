using _Game.Scripts.Carrying;
using _Game.Scripts.Zones.Seams;
using FitFloor.Engine.Scene;

namespace FitFloor.Game.Tests.Zones;

/// <summary>The character as the zones see it: standing still or moving, with its collectors by type.</summary>
internal sealed class TestPlayer : Behaviour, IZonePlayer
{
    private readonly Dictionary<CollectableType, CollectorBase> _collectors = new();

    public bool PlayerStopped { get; set; } = true;

    public IReadOnlyDictionary<CollectableType, CollectorBase> CollectorBaseDict => _collectors;

    protected override void Awake()
    {
        foreach (var collector in GetComponents<CollectorBase>()) _collectors.Add(collector.CollectableType, collector);
    }
}
