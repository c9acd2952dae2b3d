using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Machines;

/// <summary>
/// The kettlebells (kind <see cref="MachineType.KettleBell"/>): the customer takes a bell, the rack's bells vanish
/// in a puff.
/// </summary>
public class KettleBellMachine : AnimatedStuffMachine
{
    public ParticleEffect? hideParticle;

    public override void JobOnInteraction(object? sender, EventArgs args)
    {
        base.JobOnInteraction(sender, args);
        if (hideParticle != null)
            foreach (var puff in hideParticle.GetComponentsInChildren<ParticleEffect>()) puff.Play();
        ShowEquipment(false);
    }

    public override void ActivateJob()
    {
        base.ActivateJob();
        if (IsStocked) SetCollect(true);
    }

    public override void DisableJob(object? sender, EventArgs args)
    {
        base.DisableJob(sender, args);
        SetCollect(false);
    }
}
