namespace _TalvexCore.Scripts.Managers;

/// <summary>The five vibration patterns the haptics service offers.</summary>
public enum HapticPattern
{
    Success,
    SoftImpact,
    Failure,
    MediumImpact,
    HeavyImpact,
}
