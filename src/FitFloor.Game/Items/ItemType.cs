namespace _Game.Scripts.Items;

/// <summary>The consumable items; the member names are sent to analytics as text.</summary>
public enum ItemType
{
    Magnet = 0,
    PosMachine = 1,
    OrangeJuice = 2,
    ZoneItem = 3,
}
