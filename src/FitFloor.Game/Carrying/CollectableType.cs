namespace _Game.Scripts.Carrying;

/// <summary>What a collector carries. The values are stored, keep them.</summary>
public enum CollectableType
{
    Money = 0,
    Stuff = 1,
}
