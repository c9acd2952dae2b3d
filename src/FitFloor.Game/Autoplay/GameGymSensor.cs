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
/// The scene is searched in one pass, without allocating, whenever objects come or go and at least once a
/// second; between searches only the state of what was found is read again.
/// </remarks>
public sealed class GameGymSensor : IGymSensor
{
    private const double RescanSeconds = 1.0;

    private readonly List<StuffSpawnerZone> _racks = new();
    private readonly List<(DefaultMachine Machine, Vector3 Entry)> _machines = new();
    private readonly List<CollectableMoney> _pieces = new();
    private readonly List<PromotionMoney> _piles = new();
    private readonly List<(VitaminBarMoneyHolder Tray, Vector3 Entry)> _trays = new();
    private readonly List<PurchaseZoneBase> _zones = new();
    private Player? _player;
    private ScoreManager? _score;
    private Camera? _camera;
    private int _objectCountAtScan = -1;
    private double _nextScan;
    private double _lastScan = double.NegativeInfinity;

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
        bool changed = world.Objects.Count != _objectCountAtScan && now - _lastScan >= MinSecondsBetweenScans;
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
        foreach (var piece in _pieces)
            if (piece.IsActiveAndEnabled && !piece.IsCollected) view.MoneyPieces.Add(new Sight(piece, piece.Transform.Position, piece.MoneyValue));
        foreach (var pile in _piles)
            if (pile.IsActiveAndEnabled && !pile.IsPaid) view.MoneyPieces.Add(new Sight(pile, pile.Transform.Position, pile.MoneyValue));
        foreach (var (tray, entry) in _trays)
        {
            int bundles = tray.OpenedMoneys.Count + tray.HeldOverflowBundles;
            if (tray.IsActiveAndEnabled && bundles > 0) view.MoneyPieces.Add(new Sight(tray, entry, bundles * VitaminBarMoneyHolder.CoinsPerBundle));
        }
        foreach (var zone in _zones)
        {
            if (!zone.IsActiveAndEnabled || zone.IsPurchased || !zone.myData.IsAvailable || zone.RemainingMoney <= 0) continue;
            view.Zones.Add(new ZoneSight(zone, zone.myData.ID, KindOf(zone), zone.Transform.Position, zone.TargetMoney, zone.RemainingMoney));
        }
    }

    public Vector3? PlayerPosition(World world) =>
        _player is { IsDestroyed: false } player && player.IsActiveAndEnabled ? player.Transform.Position : null;

    private void Scan(World world, double now)
    {
        _objectCountAtScan = world.Objects.Count;
        _lastScan = now;
        _nextScan = now + RescanSeconds;
        _racks.Clear();
        _machines.Clear();
        _pieces.Clear();
        _piles.Clear();
        _trays.Clear();
        _zones.Clear();
        _player = null;
        _score = null;
        _camera = null;
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case { IsDestroyed: true }: break;
                    case Player p: _player ??= p; break;
                    case ScoreManager s: _score ??= s; break;
                    case Camera cam when cam.IsMain && cam.IsActiveAndEnabled: _camera ??= cam; break;
                    case StuffSpawnerZone rack: _racks.Add(rack); break;
                    case DefaultMachine machine: _machines.Add((machine, EntryPoint(machine.SceneObject))); break;
                    case CollectableMoney piece: _pieces.Add(piece); break;
                    case PromotionMoney pile: _piles.Add(pile); break;
                    case VitaminBarMoneyHolder tray: _trays.Add((tray, EntryPoint(tray.SceneObject))); break;
                    case PurchaseZoneBase zone: _zones.Add(zone); break;
                }
            }
        }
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
}
