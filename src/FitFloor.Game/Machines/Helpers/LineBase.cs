using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// One line of the gym. When it is enabled (at start, or when an expansion opens it) its item spawn points are
/// added to the item manager's list, if there is an item manager.
/// </summary>
public sealed class LineBase : Behaviour
{
    public List<Transform> possibleItemSpawnPositionsList = new();

    protected override void OnEnable()
    {
        var items = FindObjectOfType<IItemSpawnPointRegistry>();
        if (items == null) return;
        foreach (var point in possibleItemSpawnPositionsList)
            if (point != null && !point.IsDestroyed) items.AddSpawnPoint(point);
    }
}
