using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Items;

/// <summary>The gym's item templates with their data: the magnet, the card terminal and the orange juice.</summary>
public static class ItemTemplates
{
    /// <summary>The trigger a lying item is stepped onto with.</summary>
    public const float PickupRadius = 0.6f;

    public static SceneTemplate Magnet { get; } = Make<ItemMagnet>("Item Magnet", ItemLooks.AddMagnet, new ItemDataBase
    {
        itemSprite = "item_magnet", itemText = "Magnet", offerText = "Money Magnet",
        duration = 30f, rewardedCountToUnlock = 1, thePeriodOfValidity = 20f, radius = 5f,
    });

    public static SceneTemplate PosMachine { get; } = Make<ItemPosMachine>("Item Card Terminal", ItemLooks.AddCardTerminal, new ItemDataBase
    {
        itemSprite = "item_pos", itemText = "Card Terminal", offerText = "Card Terminal",
        duration = 60f, rewardedCountToUnlock = 1, thePeriodOfValidity = 20f, repeatValue = 2f,
    });

    public static SceneTemplate OrangeJuice { get; } = Make<ItemOrangeJuice>("Item Orange Juice", ItemLooks.AddJuiceBottle, new ItemDataBase
    {
        itemSprite = "item_juice", itemText = "Orange Juice", offerText = "Orange Juice",
        duration = 60f, rewardedCountToUnlock = 2, thePeriodOfValidity = 20f,
    });

    /// <summary>The zone item a <see cref="ZoneItemHolder"/> lays: a key on its pad that opens the holder's zone for a while.</summary>
    public static SceneTemplate ZoneItem { get; } = Make<ItemZone>("Item Zone", ItemLooks.AddKey, new ItemDataBase
    {
        itemSprite = "star", itemText = "Zone Key", offerText = "Open the Zone",
        duration = 60f, rewardedCountToUnlock = 1,
    });

    /// <summary>The kinds the item manager spawns (the zone item is its holder's).</summary>
    public static IEnumerable<ItemTemplate> All()
    {
        yield return new ItemTemplate(ItemType.Magnet, Magnet);
        yield return new ItemTemplate(ItemType.PosMachine, PosMachine);
        yield return new ItemTemplate(ItemType.OrangeJuice, OrangeJuice);
    }

    private static SceneTemplate Make<T>(string name, Action<SceneObject> addModel, ItemDataBase data) where T : ItemBase, new() =>
        new(name, root =>
        {
            var model = ItemLooks.AddPad(root);
            addModel(model);
            root.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = PickupRadius;
            });
            var item = root.AddComponent<T>(i =>
            {
                i.itemData = data;
                i.modelRoot = model;
            });
            root.AddComponent<TriggerPlayer>(t =>
            {
                t.triggerEnter = item.Offer;
                t.triggerExit = item.PlayerExit;
            });
        });
}
