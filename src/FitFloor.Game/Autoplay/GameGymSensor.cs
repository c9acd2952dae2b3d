using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Managers;

namespace _Game.Autoplay;

/// <summary>
/// Reads the running game the way a player reads the screen: the character and its stuff stack, the money
/// counter, the camera's heading, the racks that hand out stuff, the machines showing their needs-stuff sign,
/// the money lying about (pieces, promotion piles and the vending bar's tray) and the purchase zones on offer with their remaining price.
/// It only reads; the bot acts through the joystick and the UI.
/// </summary>
/// <remarks>
/// The world keeps the components of each kind the sensor looks at (<see cref="World.LiveComponentsOf{T}"/>); the
/// sensor takes in those on active objects, without allocating, whenever objects come or go and at least once a
/// second, and between those looks only reads the state of what it took in again. The money on the floor is left
/// to the view to list when the planner weighs it (<see cref="IPendingMoney"/>): a goal that only asks whether its
/// piece is still there gets that one answer.
/// </remarks>
public sealed class GameGymSensor : IGymSensor, IPendingMoney
{
    private const double RescanSeconds = 1.0;

    /// <summary>Money pieces the lists have room for from the start: a crowded gym lays a thousand or more before they are picked up.</summary>
    public const int PieceRoom = 2048;

    private readonly List<StuffSpawnerZone> _racks = new();
    private readonly List<(DefaultMachine Machine, Vector3 Entry)> _machines = new();
    private readonly List<CollectableMoney> _pieces = new(PieceRoom);
    private readonly List<PromotionMoney> _piles = new();
    private readonly List<(VitaminBarMoneyHolder Tray, Vector3 Entry)> _trays = new();
    private readonly List<PurchaseZoneBase> _zones = new();
    private Player? _player;
    private ScoreManager? _score;
    private Camera? _camera;
    private Followed? _followed;
    private int _objectCountAtScan = -1;
    private double _nextScan;
    private int _pieceRoom;
    private double _lastScan = double.NegativeInfinity;
    private World? _world;
    private int _frameOfLook;

    /// <summary>
    /// Shortest gap between two scans caused by objects coming and going: a busy gym spawns and removes money
    /// and customers nearly every frame, and a player glances around a few times a second, not sixty.
    /// </summary>
    private const double MinSecondsBetweenScans = 0.2;

    public void Read(World world, GymView view)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(view);
        view.Clear();
        var now = world.Time.UnscaledTime;
        bool changed = world.ObjectCount != _objectCountAtScan && now - _lastScan >= MinSecondsBetweenScans;
        if (changed || now >= _nextScan) Scan(world, now);

        var player = _player;
        if (player == null || player.IsDestroyed || !player.IsActiveAndEnabled) return;
        view.HasPlayer = true;
        view.PlayerPosition = player.Transform.Position;
        if (player.stuffCollector is { } stack)
        {
            view.StuffCarried = stack.CollectedCollectableList.Count;
            view.StuffCapacity = stack.CurrentMaxCount;
        }
        view.Money = _score is { IsDestroyed: false } score ? score.GameScore : 0;
        view.CameraForward = _camera is { IsDestroyed: false } camera ? Vec.Flat(camera.Transform.Forward) : Vector3.Zero;

        foreach (var rack in _racks)
            if (rack.IsActiveAndEnabled && rack.IsUnlocked) view.Racks.Add(new Sight(rack, rack.Transform.Position));
        foreach (var (machine, entry) in _machines)
        {
            if (!machine.IsActiveAndEnabled || machine.IsOffered || machine.IsBlocked || machine.IsOnInteractionFromCustomer) continue;
            view.HungryMachines.Add(new Sight(machine, entry));
        }
        // Listed only if the planner weighs it in this frame.
        _world = world;
        _frameOfLook = world.Time.FrameCount;
        view.LeaveMoneyPending(this);
        foreach (var zone in _zones)
        {
            if (!zone.IsActiveAndEnabled || zone.IsPurchased || !zone.myData.IsAvailable || zone.RemainingMoney <= 0) continue;
            view.Zones.Add(new ZoneSight(zone, zone.myData.ID, KindOf(zone), zone.Transform.Position, zone.TargetMoney, zone.RemainingMoney));
        }
    }

    void IPendingMoney.ListInto(List<Sight> pieces)
    {
        EnsureSameFrame();
        // Room for every piece the world holds (pooled ones waiting included), made in one step rather than doubling as it fills.
        pieces.EnsureCapacity(_pieceRoom);
        foreach (var piece in _pieces)
            if (piece.IsActiveAndEnabled && !piece.IsCollected) pieces.Add(new Sight(piece, piece.Transform.Position, piece.MoneyValue));
        foreach (var pile in _piles)
            if (pile.IsActiveAndEnabled && !pile.IsPaid) pieces.Add(new Sight(pile, pile.Transform.Position, pile.MoneyValue));
        foreach (var (tray, entry) in _trays)
            if (tray.IsActiveAndEnabled && Bundles(tray) > 0) pieces.Add(new Sight(tray, entry, Bundles(tray) * VitaminBarMoneyHolder.CoinsPerBundle));
    }

    bool IPendingMoney.Sees(object source)
    {
        EnsureSameFrame();
        return source switch
        {
            CollectableMoney piece => piece.IsActiveAndEnabled && !piece.IsCollected && Holds(_pieces, piece),
            PromotionMoney pile => pile.IsActiveAndEnabled && !pile.IsPaid && Holds(_piles, pile),
            VitaminBarMoneyHolder tray => tray.IsActiveAndEnabled && Bundles(tray) > 0 && HoldsTray(tray),
            _ => false,
        };
    }

    private static int Bundles(VitaminBarMoneyHolder tray) => tray.OpenedMoneys.Count + tray.HeldOverflowBundles;

    private static bool Holds<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return true;
        return false;
    }

    private bool HoldsTray(VitaminBarMoneyHolder tray)
    {
        for (int i = 0; i < _trays.Count; i++)
            if (ReferenceEquals(_trays[i].Tray, tray)) return true;
        return false;
    }

    // The pending money stands for the world as it was at the look; once the world has stepped on it would show another.
    private void EnsureSameFrame()
    {
        if (_world is not { } world || world.Time.FrameCount != _frameOfLook)
            throw new InvalidOperationException("The money of a look is listed in the frame of that look: list it (GymView.ListPendingMoney) before the world steps on.");
    }

    public Vector3? PlayerPosition(World world) =>
        _player is { IsDestroyed: false } player && player.IsActiveAndEnabled ? player.Transform.Position : null;

    private void Scan(World world, double now)
    {
        _objectCountAtScan = world.ObjectCount;
        _lastScan = now;
        _nextScan = now + RescanSeconds;
        var followed = _followed is { } known && ReferenceEquals(known.World, world) ? known : _followed = new Followed(world);
        _player = First(followed.Players);
        _score = First(followed.Scores);
        _camera = null;
        var cameras = followed.Cameras;
        for (int i = 0; i < cameras.Count && _camera == null; i++)
            if (cameras[i] is { IsMain: true, IsActiveAndEnabled: true } cam) _camera = cam;
        Collect(followed.Racks, _racks);
        _machines.Clear();
        var machines = followed.Machines;
        for (int i = 0; i < machines.Count; i++)
            if (machines[i] is { SceneObject.ActiveInHierarchy: true } machine) _machines.Add((machine, EntryPoint(machine.SceneObject)));
        Collect(followed.Pieces, _pieces);
        Collect(followed.Piles, _piles);
        _pieceRoom = Math.Max(_pieceRoom, followed.Pieces.Count + followed.Piles.Count + followed.Trays.Count);
        _trays.Clear();
        var trays = followed.Trays;
        for (int i = 0; i < trays.Count; i++)
            if (trays[i] is { SceneObject.ActiveInHierarchy: true } tray) _trays.Add((tray, EntryPoint(tray.SceneObject)));
        Collect(followed.Zones, _zones);
    }

    private static T? First<T>(LiveComponents<T> live) where T : Component
    {
        for (int i = 0; i < live.Count; i++)
            if (live[i].SceneObject.ActiveInHierarchy) return live[i];
        return null;
    }

    private static void Collect<T>(LiveComponents<T> live, List<T> into) where T : Component
    {
        into.Clear();
        // The live list counts inactive components too, so this makes room for every one the world holds in one step.
        into.EnsureCapacity(live.Count);
        for (int i = 0; i < live.Count; i++)
            if (live[i].SceneObject.ActiveInHierarchy) into.Add(live[i]);
    }

    private static ZoneKind KindOf(PurchaseZoneBase zone) => zone switch
    {
        Expand => ZoneKind.Expansion,
        BaseStoreSection => ZoneKind.StoreSection,
        _ => ZoneKind.Machine,
    };

    // Machines and the tray are entered through their trigger, which may sit off the object's origin.
    private static Vector3 EntryPoint(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: true } trigger && trigger.IsActiveAndEnabled) return trigger.Bounds.Center;
        return obj.Transform.Position;
    }

    /// <summary>The kinds of component the sensor looks at, as the world keeps them.</summary>
    private sealed class Followed(World world)
    {
        public readonly World World = world;
        public readonly LiveComponents<Player> Players = world.LiveComponentsOf<Player>();
        public readonly LiveComponents<ScoreManager> Scores = world.LiveComponentsOf<ScoreManager>();
        public readonly LiveComponents<Camera> Cameras = world.LiveComponentsOf<Camera>();
        public readonly LiveComponents<StuffSpawnerZone> Racks = world.LiveComponentsOf<StuffSpawnerZone>();
        public readonly LiveComponents<DefaultMachine> Machines = world.LiveComponentsOf<DefaultMachine>();
        public readonly LiveComponents<CollectableMoney> Pieces = world.LiveComponentsOf<CollectableMoney>();
        public readonly LiveComponents<PromotionMoney> Piles = world.LiveComponentsOf<PromotionMoney>();
        public readonly LiveComponents<VitaminBarMoneyHolder> Trays = world.LiveComponentsOf<VitaminBarMoneyHolder>();
        public readonly LiveComponents<PurchaseZoneBase> Zones = world.LiveComponentsOf<PurchaseZoneBase>();
    }
}
