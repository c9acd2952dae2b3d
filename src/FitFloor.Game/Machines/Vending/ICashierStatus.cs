namespace _Game.Scripts.Machines.Vending;

/// <summary>
/// Whether the vending bar's cashier has been bought. The upgrade registry answers it; the bar finds it as a scene
/// component and, without one, reads the save record's "Cashier" upgrade entry.
/// </summary>
public interface ICashierStatus
{
    bool IsCashierBought { get; }
}
