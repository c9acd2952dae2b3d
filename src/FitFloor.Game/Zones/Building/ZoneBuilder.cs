using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Money;
using _Game.Scripts.Zones.Looks;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Zones.Building;

/// <summary>
/// Places the floor zones with their looks and triggers, for the gym's content. Each call builds a zone object
/// under <c>parent</c> at a local position and yaw, runs <c>configure</c> on the component before its creation
/// callbacks, and returns the component. Prices, ids and unlock lists are the caller's; the looks are these.
/// </summary>
public static class ZoneBuilder
{
    public const float TriggerHeight = 1.2f;

    /// <summary>A stuff rack: a metal shelf with supply boxes behind a floor patch, a capacity label and an ad badge.</summary>
    public static StuffSpawnerZone StuffRack(Transform parent, Vector3 localPosition, float yawDegrees = 0f,
        Action<StuffSpawnerZone>? configure = null)
    {
        var obj = ZoneObject(parent, "Stuff Rack", localPosition, yawDegrees, StuffRackLooks.PatchSize);
        var parts = StuffRackLooks.Build(obj);
        return obj.AddComponent<StuffSpawnerZone>(z =>
        {
            z.loadingImage = parts.Ring;
            z.capacityText = parts.CapacityLabel;
            z.adImage = parts.AdBadge;
            z.spawnRoot = parts.SpawnRoot;
            z.shelf = parts.Shelf;
            z.collectableTemplate = CarryTemplates.Stuff;
            z.collectableTemplateType = CollectableType.Stuff;
            // The collect-speed upgrade shortens the 0.2 s hand-over down to this.
            z.minCollectRate = 0.08f;
            configure?.Invoke(z);
        });
    }

    /// <summary>The mini upgrade area: a lilac patch with a plus and the word UPGRADE.</summary>
    public static UpgradeZone UpgradeArea(Transform parent, Vector3 localPosition, float yawDegrees = 0f, bool isFirst = false,
        Action<UpgradeZone>? configure = null)
    {
        const float size = 2f;
        var obj = ZoneObject(parent, "Upgrade Area", localPosition, yawDegrees, size);
        var parts = PlainPatch(obj, size, ZonePalette.UpgradePatch, ZoneIcon.Plus, "UPGRADE");
        return obj.AddComponent<UpgradeZone>(z =>
        {
            z.loadingImage = parts.Ring;
            z.isFirst = isFirst;
            configure?.Invoke(z);
        });
    }

    /// <summary>A deposit zone for collectors of <paramref name="type"/>; pieces shrink into its centre.</summary>
    public static DepositZoneBase DepositZone(Transform parent, Vector3 localPosition, CollectableType type = CollectableType.Stuff,
        float yawDegrees = 0f, Action<DepositZoneBase>? configure = null)
    {
        const float size = 1.8f;
        var obj = ZoneObject(parent, "Deposit Zone", localPosition, yawDegrees, size);
        var parts = PlainPatch(obj, size, ZonePalette.DepositPatch, ZoneIcon.Arrow, "");
        var point = ZoneParts.Child(obj, "Deposit Point", new Vector3(0f, 0.1f, 0f)).Transform;
        return obj.AddComponent<DepositZoneBase>(z =>
        {
            z.loadingImage = parts.Ring;
            z.collectableType = type;
            z.depositRoot = point;
            configure?.Invoke(z);
        });
    }

    /// <summary>
    /// Any purchase zone on a standard patch (dashed outline, icon, "$ price" label, loading ring). Machine holders
    /// and other purchase zones of the gym use this too. The patch has an emoji anchor
    /// (<see cref="PurchasePatchLooks.EmojiAnchorName"/>) that a zone meant to show the warning emoji takes as its
    /// <c>emojiTransform</c>: one that <paramref name="warns"/> does.
    /// </summary>
    public static T PurchaseZone<T>(Transform parent, Vector3 localPosition, string id, int price, ZoneIcon icon = ZoneIcon.Coin,
        float yawDegrees = 0f, Action<T>? configure = null, float size = PurchasePatchLooks.DefaultSize, bool warns = false)
        where T : PurchaseZoneBase, new()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(id);
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        var obj = ZoneObject(parent, id, localPosition, yawDegrees, size);
        var parts = PurchasePatchLooks.Build(obj, size, ZonePalette.Patch, icon, price);
        return obj.AddComponent<T>(z =>
        {
            z.myData = new PurchaseData { ID = id };
            z.targetMoney = price;
            z.startSpeed = DefaultStartSpeed(price);
            z.speedRatePerTick = 1.12f;
            z.moneyText = parts.Label;
            z.loadingImage = parts.Ring;
            z.meshRenderer = parts.Floor;
            z.interactionMaterial = PurchasePatchLooks.ActiveMaterial();
            if (warns) z.emojiTransform = parts.EmojiAnchor;
            configure?.Invoke(z);
        });
    }

    /// <summary>
    /// An expansion zone in front of <paramref name="targetLine"/>, with its striped barrier (the <c>playerObs</c>)
    /// <paramref name="barrierWidth"/> wide at <paramref name="barrierLocalPosition"/> under the same parent. It shows
    /// the warning emoji while it waits to be bought.
    /// </summary>
    public static Expand Expansion(Transform parent, Vector3 localPosition, string id, int price, SceneObject targetLine,
        Vector3 barrierLocalPosition, float barrierWidth, float barrierYawDegrees = 0f, bool isLastExpand = false,
        IEnumerable<PromotionMoney>? promotionMoneys = null, Action<Expand>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(targetLine);
        var barrier = BarrierLooks.Build(parent, barrierLocalPosition, barrierWidth, barrierYawDegrees, "EXPAND");
        return PurchaseZone<Expand>(parent, localPosition, id, price, ZoneIcon.Arrow, warns: true, configure: z =>
        {
            z.targetLine = targetLine;
            z.playerObs = barrier;
            z.isLastExpand = isLastExpand;
            if (promotionMoneys != null) z.promotionMoneys.AddRange(promotionMoneys);
            configure?.Invoke(z);
        });
    }

    /// <summary>An area section; <paramref name="obstacleSize"/> (local, at the zone) keeps agents out until it is bought.</summary>
    public static AreaStoreSection AreaSection(Transform parent, Vector3 localPosition, string id, int price,
        IEnumerable<SceneObject> areaList, SceneObject? wall = null, Vector3? obstacleSize = null, Vector3? obstacleCenter = null,
        Action<AreaStoreSection>? configure = null) =>
        Section<AreaStoreSection>(parent, localPosition, id, price, ZoneIcon.Plus, obstacleSize, obstacleCenter, z =>
        {
            z.areaList.AddRange(areaList);
            z.wall = wall;
            configure?.Invoke(z);
        });

    public static MachineStoreSection MachineSection(Transform parent, Vector3 localPosition, string id, int price,
        IEnumerable<SceneObject> machines, Vector3? obstacleSize = null, Vector3? obstacleCenter = null,
        Action<MachineStoreSection>? configure = null) =>
        Section<MachineStoreSection>(parent, localPosition, id, price, ZoneIcon.Dumbbell, obstacleSize, obstacleCenter, z =>
        {
            z.machineList.AddRange(machines);
            configure?.Invoke(z);
        });

    public static VendingMachineStoreSection VendingSection(Transform parent, Vector3 localPosition, string id, int price,
        IEnumerable<SceneObject> vendingObjects, Vector3? obstacleSize = null, Vector3? obstacleCenter = null,
        Action<VendingMachineStoreSection>? configure = null) =>
        Section<VendingMachineStoreSection>(parent, localPosition, id, price, ZoneIcon.Drop, obstacleSize, obstacleCenter, z =>
        {
            z.machineList.AddRange(vendingObjects);
            configure?.Invoke(z);
        });

    public static PoolAreaStoreSection PoolSection(Transform parent, Vector3 localPosition, string id, int price,
        IEnumerable<SceneObject> areaList, SceneObject? wall = null, Vector3? obstacleSize = null, Vector3? obstacleCenter = null,
        Action<PoolAreaStoreSection>? configure = null) =>
        Section<PoolAreaStoreSection>(parent, localPosition, id, price, ZoneIcon.Drop, obstacleSize, obstacleCenter, z =>
        {
            z.areaList.AddRange(areaList);
            z.wall = wall;
            configure?.Invoke(z);
        });

    /// <summary>A striped barrier on its own (for content that opens by other means).</summary>
    public static SceneObject Barrier(Transform parent, Vector3 localPosition, float width, float yawDegrees = 0f, string signText = "EXPAND") =>
        BarrierLooks.Build(parent, localPosition, width, yawDegrees, signText);

    /// <summary>
    /// A start speed that pays a price in about four seconds of standing, with the 12 % speed-up per tick: cheap
    /// zones fill at a readable pace and dear ones do not take minutes. At least 40 per second, so the first
    /// frame's increment is never below one half.
    /// </summary>
    public static float DefaultStartSpeed(int price) => Math.Max(40f, price / 10f);

    private static T Section<T>(Transform parent, Vector3 localPosition, string id, int price, ZoneIcon icon,
        Vector3? obstacleSize, Vector3? obstacleCenter, Action<T> configure) where T : BaseStoreSection, new()
    {
        return PurchaseZone<T>(parent, localPosition, id, price, icon, configure: z =>
        {
            if (obstacleSize is { } size)
                z.obstacle = z.SceneObject.AddComponent<NavObstacle>(o => { o.Size = size; o.Center = obstacleCenter ?? Vector3.Zero; });
            z.interactionQuad = z.SceneObject.Transform.Find(PurchasePatchLooks.VisualsName)?.SceneObject;
            configure(z);
        });
    }

    /// <summary>A patch without a price: its floor, outline, icon and <paramref name="text"/> where the price would be.</summary>
    public static PatchParts PlainPatch(SceneObject obj, float size, Color color, ZoneIcon icon, string text)
    {
        var parts = PurchasePatchLooks.Build(obj, size, color, icon, 0);
        parts.Label.Text = text;
        return parts;
    }

    /// <summary>A zone's object: placed and turned under <paramref name="parent"/>, with a square trigger <paramref name="size"/> wide.</summary>
    public static SceneObject ZoneObject(Transform parent, string name, Vector3 localPosition, float yawDegrees, float size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = Quat.Yaw(yawDegrees);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(size, TriggerHeight, size);
            c.Center = new Vector3(0f, TriggerHeight / 2f, 0f);
        });
        return obj;
    }
}
