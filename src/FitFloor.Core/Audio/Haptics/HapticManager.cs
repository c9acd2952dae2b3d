using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Vibration requests by kind, dropped while the player has switched vibration off. The desktop has no motor:
/// each pattern is recorded and announced through <see cref="OnHaptic"/>, which the camera turns into a short shake.
/// </summary>
public sealed class HapticManager : Behaviour, IInitializable
{
    public bool IsDisable { get; set; }

    /// <summary>The pattern played most recently, or null before the first.</summary>
    public HapticPattern? LastPattern { get; private set; }

    /// <summary>How many patterns have played since the scene started.</summary>
    public int PlayedCount { get; private set; }

    /// <summary>A pattern played (never raised while vibration is off).</summary>
    public event Action<HapticPattern>? OnHaptic;

    public void Initialize() { }

    public void GiveSuccessHaptic() => Give(HapticPattern.Success);
    public void GiveSoftHaptic() => Give(HapticPattern.SoftImpact);
    public void GiveFailureHaptic() => Give(HapticPattern.Failure);
    public void GiveMediumHaptic() => Give(HapticPattern.MediumImpact);
    public void GiveHardHaptic() => Give(HapticPattern.HeavyImpact);

    public void SetButtonStatusOnInitialize(ActiveSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        IsDisable = saveData.hapticDisabled;
    }

    private void Give(HapticPattern pattern)
    {
        if (IsDisable) return;
        LastPattern = pattern;
        PlayedCount++;
        OnHaptic?.Invoke(pattern);
    }
}
