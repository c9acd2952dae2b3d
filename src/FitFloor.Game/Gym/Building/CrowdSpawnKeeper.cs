using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Spawning;

namespace _Game.Scripts.Gym;

/// <summary>
/// Holds the customer spawner at the crowd load's interval: the expansions set their own interval when the save is
/// restored and when one is bought, and the load must not fall back to it.
/// </summary>
public sealed class CrowdSpawnKeeper : Behaviour
{
    public float spawnSeconds = _Game.Scenarios.CrowdScenario.SpawnSeconds;

    private CustomerSpawnManager? _spawner;

    protected override void Update()
    {
        _spawner ??= GetComponent<CustomerSpawnManager>();
        if (_spawner != null && _spawner.CustomerSpawnTime != spawnSeconds) _spawner.CustomerSpawnTime = spawnSeconds;
    }
}
