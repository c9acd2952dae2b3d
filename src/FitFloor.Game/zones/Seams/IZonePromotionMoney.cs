namespace _Game.Scripts.Zones.Seams;

/// <summary>A promotion money pile as an expansion sees it: the expansion sets its value before opening it.</summary>
public interface IZonePromotionMoney
{
    int MoneyValue { get; set; }
}
