using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>Where consumable items may appear: the item manager keeps the list, the gym lines add their points.</summary>
public interface IItemSpawnPointRegistry
{
    /// <summary>Adds the point unless it is already listed.</summary>
    void AddSpawnPoint(Transform spawnPoint);
}
