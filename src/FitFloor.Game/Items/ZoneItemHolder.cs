using FitFloor.Engine.Scene;

namespace _Game.Scripts.Items;

/// <summary>Keeps a zone item waiting at its spot; its target zone is open exactly while a claimed zone item runs.</summary>
public sealed class ZoneItemHolder : Behaviour
{
    public SceneObject? targetZoneRoot;
    public SceneTemplate? itemZoneTemplate;
    public Transform? spawnRoot;

    public ItemZone? CurrentItem { get; private set; }

    protected override void Start() => SpawnItem();

    public void SpawnItem()
    {
        if (itemZoneTemplate == null) throw new InvalidOperationException($"The zone item holder {Name} has no zone item template.");
        targetZoneRoot?.SetActive(false);
        var obj = World.Instantiate(itemZoneTemplate, spawnRoot ?? Transform);
        var item = obj.GetComponent<ItemZone>()
            ?? throw new InvalidOperationException($"The zone item template of {Name} makes no zone item.");
        CurrentItem = item;
        item.SetItemHolder(this);
        item.OnSpawned();
    }

    public void OpenZone() => targetZoneRoot?.SetActive(true);
}
