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

    /// <summary>Money lying on the floor (pieces and promotion piles).</summary>
    public List<Sight> MoneyPieces { get; } = new(GameGymSensor.PieceRoom);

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
        MoneyPieces.Clear();
        Zones.Clear();
        Items.Clear();
    }

    public bool ContainsMachine(object source) => Contains(HungryMachines, source);

    public bool ContainsMoney(object source) => Contains(MoneyPieces, source);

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
