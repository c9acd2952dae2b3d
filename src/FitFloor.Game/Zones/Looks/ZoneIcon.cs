namespace _Game.Scripts.Zones.Looks;

/// <summary>What a purchase patch shows above its price.</summary>
public enum ZoneIcon
{
    None,
    Coin,
    Plus,
    Arrow,
    Dumbbell,
    Drop,
}
