using System.Globalization;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Players;

namespace _Game.Scripts.Zones;

/// <summary>
/// A zone that hands pieces to the character: while the character stands still in it, one piece is created and
/// collected every <see cref="ZoneBase{T}.TickValue"/> seconds, and the collect-speed upgrade shortens that
/// interval down to <see cref="minCollectRate"/>. Walking through without stopping yields nothing.
/// </summary>
public abstract class CollectableSpawnerZoneBase : ZoneBase<Player>
{
    /// <summary>Where new pieces are created (and parented until the collector takes them).</summary>
    public Transform? spawnRoot;

    /// <summary>The piece handed over; the object it builds must carry an <see cref="ICollectable"/>.</summary>
    public SceneTemplate collectableTemplate = CarryTemplates.Stuff;

    /// <summary>The type of the pieces <see cref="collectableTemplate"/> builds, to pick the collector before one is made.</summary>
    public CollectableType collectableTemplateType = CollectableType.Stuff;

    /// <summary>Shows the character's stack as count/capacity, e.g. "3/10".</summary>
    public WorldLabel? capacityText;

    public Color capacityTextColor = Color.White;

    public float minCollectRate = 0.2f;

    /// <summary>The character's stack of the rack's type was full at the last check.</summary>
    public bool IsFull;

    // The label is rebuilt only when what it shows changes, so standing in the rack allocates nothing per frame.
    private int _shownCount = -1;
    private int _shownMax = -1;

    /// <summary>Shortens the pick-up interval by the character's collect buff, never below <see cref="minCollectRate"/>.</summary>
    public virtual void SetCollectSpeed(CollectableType targetType, Player target)
    {
        if (!TryGetCollector(target, targetType, out var collector)) return;
        var min = Math.Min(minCollectRate, StartTickValue);
        tickValue = Math.Clamp(StartTickValue - collector.CollectBuff, min, StartTickValue);
    }

    public virtual void CheckCapacity(Player target, CollectableType targetType)
    {
        if (TryGetCollector(target, targetType, out var collector)) IsFull = collector.IsFull();
    }

    public virtual void SetCapacityText(Player target, CollectableType targetType, Color color)
    {
        if (capacityText == null || !TryGetCollector(target, targetType, out var collector)) return;
        capacityText.Color = color;
        int count = collector.CollectedCollectableList.Count;
        int max = collector.CurrentMaxCount;
        if (count == _shownCount && max == _shownMax) return;
        _shownCount = count;
        _shownMax = max;
        capacityText.Text = string.Create(CultureInfo.InvariantCulture, $"{count}/{max}");
    }

    /// <summary>Creates one piece at <see cref="spawnRoot"/> and hands it to the collector, unless the stack is full.</summary>
    public virtual void OnCollect(Player target, CollectorBase collector)
    {
        ArgumentNullException.ThrowIfNull(collector);
        if (IsFull) return;
        var root = spawnRoot != null && !spawnRoot.IsDestroyed ? spawnRoot : Transform;
        var obj = World.Pools.For(collectableTemplate).Take(root.Position, root.Rotation, root);
        var piece = obj.GetComponent<ICollectable>();
        if (piece == null)
        {
            World.DestroyImmediate(obj);
            throw new InvalidOperationException($"The piece template '{collectableTemplate.Name}' of {Name} builds no collectable.");
        }
        var receiver = TryGetCollector(target, piece.CollectableType(), out var byType) ? byType : collector;
        receiver.Collect(piece);
        OnPieceHandedOut(piece);
    }

    /// <summary>A piece left the rack (for the rack's looks).</summary>
    protected virtual void OnPieceHandedOut(ICollectable piece) { }

    protected override void OnTicking(Player target) => ResetTicking(!target.PlayerStopped);

    protected override void OnTicked(Player target)
    {
        if (TryGetCollector(target, collectableTemplateType, out var collector)) OnCollect(target, collector);
    }

    protected override void CheckEnter(Collider other, Player[] targets)
    {
        IsTicking = true;
        StartTicking(targets[0]);
    }

    protected override void CheckExit(Collider other, Player[] targets) => IsTicking = false;

    protected void SetCapacityTextShown(bool shown)
    {
        if (capacityText != null && !capacityText.IsDestroyed) capacityText.SceneObject.SetActive(shown);
    }

    protected static bool TryGetCollector(Player target, CollectableType type, out CollectorBase collector)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.CollectorBaseDict.TryGetValue(type, out var found) && Component.IsAlive(found))
        {
            collector = found;
            return true;
        }
        collector = null!;
        return false;
    }
}
