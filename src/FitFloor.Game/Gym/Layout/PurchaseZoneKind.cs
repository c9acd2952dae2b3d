/*
 * Sorts purchase zones by what paying opens: machine, next line or section.
 */
namespace _Game.Scripts.Gym;

public enum PurchaseZoneKind
{
    Machine,
    Expansion,
    StoreSection,
}
