namespace _Game.Scripts.Items;

/// <summary>
/// The gym's item settings. The spawn ring is wider than the item manager's defaults: the gym's spawn points lie
/// several units apart, and a ring of 1 to 2 units would almost never hold one. The models stand on the floor, so
/// they are placed at height 0.
/// </summary>
public static class GymItems
{
    public static void Configure(ItemManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.minSpawnDistance = 1.5f;
        manager.maxSpawnDistance = 6f;
        manager.checkTime = 5f;
        manager.delayBetweenSpawns = 60;
        manager.magnetSpawnTriggerTargetMoneyValue = 20;
        manager.startDelay = 120f;
        manager.itemSpawnHeight = 0f;
        manager.itemTemplatesList.AddRange(ItemTemplates.All());
    }
}
