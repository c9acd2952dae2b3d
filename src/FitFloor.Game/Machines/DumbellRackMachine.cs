namespace _Game.Scripts.Machines;

/// <summary>The dumbbell rack (kind <see cref="MachineType.Dumbbells"/>): the customer takes the weights off the rack.</summary>
public sealed class DumbellRackMachine : AnimatedStuffMachine
{
    public override void JobOnInteraction(object? sender, EventArgs args)
    {
        IsOnInteractionFromCustomer = true;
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
