namespace _Game.Scripts.Money;

/// <summary>
/// The item manager's side of the money on the floor: the running total of loose money that gates item offers
/// (and that the magnet pulls), and the vending bar's tray that the card terminal empties.
/// </summary>
public interface IMoneyItemManager
{
    void AddMagnetMoneyValue(int value);

    void RemoveMagnetMoneyValue(int value);

    void SetVitaminBarMoneyHolder(VitaminBarMoneyHolder holder);
}
