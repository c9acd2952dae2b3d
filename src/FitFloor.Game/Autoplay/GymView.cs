using System.Numerics;

namespace _Game.Autoplay;

/// <summary>
/// What the bot knows about the gym at one moment: the character, its stack and money, and the places worth
/// walking to. A sensor fills it; the lists are reused from one reading to the next.
/// </summary>
public sealed class GymView
{
    public bool HasPlayer { get; set; }
    public Vector3 PlayerPosition { get; set; }
    public int Money { get; set; }
    public int StuffCarried { get; set; }
    public int StuffCapacity { get; set; }

    /// <summary>The camera's forward direction on the floor (the joystick's "up"); zero when there is no camera.</summary>
    public Vector3 CameraForward { get; set; }

    /// <summary>Stuff racks that hand out stuff now.</summary>
    public List<Sight> Racks { get; } = new();

    /// <summary>Stuff-fed machines that wait for stuff.</summary>
    public List<Sight> HungryMachines { get; } = new();

    private readonly List<Sight> _moneyPieces = new(GameGymSensor.PieceRoom);
    private IPendingMoney? _pendingMoney;

    /// <summary>Money lying on the floor (pieces and promotion piles); a sensor may list it only once it is asked for.</summary>
    public List<Sight> MoneyPieces
    {
        get
        {
            ListPendingMoney();
            return _moneyPieces;
        }
    }

    /// <summary>Unpurchased purchase zones that are open to the character.</summary>
    public List<ZoneSight> Zones { get; } = new();

    /// <summary>Consumable items worth claiming now (<see cref="ClaimItemGoal"/> fills them).</summary>
    public List<Sight> Items { get; } = new();

    public bool StackFull => StuffCapacity > 0 && StuffCarried >= StuffCapacity;

    public void Clear()
    {
        HasPlayer = false;
        PlayerPosition = default;
        Money = 0;
        StuffCarried = 0;
        StuffCapacity = 0;
        CameraForward = default;
        Racks.Clear();
        HungryMachines.Clear();
        _pendingMoney = null;
        _moneyPieces.Clear();
        Zones.Clear();
        Items.Clear();
    }

    public bool ContainsMachine(object source) => Contains(HungryMachines, source);

    public bool ContainsMoney(object source) => _pendingMoney is { } pending ? pending.Sees(source) : Contains(_moneyPieces, source);

    /// <summary>Lists the money the last look saw and left for later; call it before the world steps on if the view is read after that.</summary>
    public void ListPendingMoney()
    {
        if (_pendingMoney is not { } pending) return;
        pending.ListInto(_moneyPieces);
        _pendingMoney = null;
    }

    internal void LeaveMoneyPending(IPendingMoney money)
    {
        _moneyPieces.Clear();
        _pendingMoney = money;
    }

    public bool ContainsItem(object source) => Contains(Items, source);

    public bool TryGetZone(object source, out ZoneSight zone)
    {
        for (int i = 0; i < Zones.Count; i++)
        {
            if (!ReferenceEquals(Zones[i].Source, source)) continue;
            zone = Zones[i];
            return true;
        }
        zone = default;
        return false;
    }

    private static bool Contains(List<Sight> sights, object source)
    {
        for (int i = 0; i < sights.Count; i++)
            if (ReferenceEquals(sights[i].Source, source)) return true;
        return false;
    }
}
