namespace _Game.Scripts.Carrying;

/// <summary>A plain collector: the base stack with no sound, haptics or special layout.</summary>
public sealed class CollectorMixed : CollectorBase;
