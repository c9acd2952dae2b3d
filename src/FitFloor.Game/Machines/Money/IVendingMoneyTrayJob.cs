namespace _Game.Scripts.Money;

/// <summary>The vending job's flag that holds customers at the machine while the cashier's tray is full.</summary>
public interface IVendingMoneyTrayJob
{
    bool HasFullMoney { get; set; }
}
