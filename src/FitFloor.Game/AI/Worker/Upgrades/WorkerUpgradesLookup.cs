using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>Finds the worker upgrades of a world: the scene's implementation, or one save-record reader per world.</summary>
public static class WorkerUpgradesLookup
{
    public static IWorkerUpgrades Find(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.FindObjectOfType<IWorkerUpgrades>() ?? WorldServices.Of(world).Get<SavedWorkerUpgrades>();
    }

    /// <summary>Lets a save-record reader notice purchases; an implementation raises its own events.</summary>
    public static void Poll(IWorkerUpgrades upgrades) => (upgrades as SavedWorkerUpgrades)?.Refresh();
}
