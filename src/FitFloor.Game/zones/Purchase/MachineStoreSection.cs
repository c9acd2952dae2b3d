using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>Opens a group of machines: they appear where they stand.</summary>
public sealed class MachineStoreSection : BaseStoreSection
{
    public SceneObject? interactionQuad;

    /// <summary>The machines' scene objects, hidden until the section is bought.</summary>
    public List<SceneObject> machineList = new();

    public override void BuySection(bool status)
    {
        interactionQuad?.SetActive(false);
        foreach (var machine in machineList)
            if (machine != null && !machine.IsDestroyed) machine.SetActive(true);
        if (status)
        {
            Singleton.Get<AudioManager>()?.PlaySfxAudio(OpenSound, false);
            Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        }
        Destroy(this);
    }
}
