using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Money;
using FitFloor.Game.Tests.Popups;
using _Game.Scripts.Items;
using _Game.Scripts.Machines.Vending;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Upgrades;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Items;

/// <summary>
/// The money scene with an item manager (no timed checks: tests run them), the game's popup manager, an ads manager
/// that waits for the test to end the ad, and the vending bar's drinks. The character stands at
/// <see cref="MoneyScene.CharacterStart"/>.
/// </summary>
internal sealed class ItemScene
{
    public ItemScene(GameScope scope, int threshold = 10, float startDelay = 0f, int delay = 60, bool cashierRegistry = false)
    {
        Money = MoneyScene.Small(scope, extra: w =>
        {
            Manager = w.CreateObject("Items").AddComponent<ItemManager>(m =>
            {
                m.checkTime = 10_000f;
                m.magnetSpawnTriggerTargetMoneyValue = threshold;
                m.startDelay = startDelay;
                m.delayBetweenSpawns = delay;
                m.itemTemplatesList.AddRange(ItemTemplates.All());
            });
            // The registry's cashier starts at level 0, which keeps the card terminal away.
            if (cashierRegistry)
                w.CreateObject("Upgrades").AddComponent<UpgradeManager>(u => u.allUpgradesList.AddRange(UpgradeCatalogue.Create()));
            Popups = PopupManagerBuilder.Build(w);
            Ads = w.CreateObject("Ads").AddComponent<FakeRewardedAds>();
            var water = w.CreateObject("Water");
            var juice = w.CreateObject("Juice");
            Drinks = w.CreateObject("Drinks").AddComponent<VendingMachineItems>(d =>
            {
                d.waterObject = water;
                d.orangeJuiceObject = juice;
            });
        });
    }

    public MoneyScene Money { get; }
    public World World => Money.World;
    public ItemManager Manager { get; private set; } = null!;
    public PopupManager Popups { get; private set; } = null!;
    public FakeRewardedAds Ads { get; private set; } = null!;
    public VendingMachineItems Drinks { get; private set; } = null!;

    /// <summary>A spawn point <paramref name="distance"/> units along +x from the character, registered with the manager.</summary>
    public Transform Point(float distance)
    {
        var point = World.CreateObject($"Spawn {distance}").Transform;
        point.Position = MoneyScene.CharacterStart + new Vector3(distance, 0f, 0f);
        Manager.AddSpawnPoint(point);
        return point;
    }

    public ItemBase? Spawned(ItemType type) => Manager.SpawnedItems.FirstOrDefault(i => i.itemType == type);
}
