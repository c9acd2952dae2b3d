/*
 * Mirrors the stocking cycle inherited from DefaultMachine on the animator, setting one of the
 * three bools and clearing the others at each step.
 */
namespace _Game.Scripts.Machines;

/// <summary>The punching bag (kind <see cref="MachineType.PunchingBag"/>): stuff-fed, its animator follows customer, stocking and emptying.</summary>
public sealed class BoxingBagMachine : AnimatedStuffMachine
{
    public override void JobOnInteraction(object? sender, EventArgs args)
    {
        IsOnInteractionFromCustomer = true;
        SetAnimBools(interaction: true, close: false, collect: false);
    }

    public override void ActivateJob()
    {
        base.ActivateJob();
        // The base call returns early while the machine is blocked, leaving IsStocked false, so
        // the animator then keeps its "Close" state.
        if (IsStocked) SetAnimBools(interaction: false, close: false, collect: true);
    }

    public override void DisableJob(object? sender, EventArgs args)
    {
        base.DisableJob(sender, args);
        SetAnimBools(interaction: false, close: true, collect: false);
    }
}
