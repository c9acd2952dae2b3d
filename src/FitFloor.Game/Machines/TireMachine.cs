/*
 * Moves the animator between interaction, collect and close as the job is used, stocked and
 * finished, passing all three flags each time so the previous state is cleared.
 */
namespace _Game.Scripts.Machines;

/// <summary>The tire (kind <see cref="MachineType.Tire"/>): as the punching bag, and its animator settles 0.7 s after each stocking.</summary>
public sealed class TireMachine : AnimatedStuffMachine
{
    public const float SettleSeconds = 0.7f;

    public override void JobOnInteraction(object? sender, EventArgs args)
    {
        base.JobOnInteraction(sender, args);
        SetAnimBools(interaction: true, close: false, collect: false);
    }

    public override void ActivateJob()
    {
        base.ActivateJob();
        // Without stock after the base call, the flags stay as they are and no settling is
        // scheduled.
        if (!IsStocked) return;
        SetAnimBools(interaction: false, close: false, collect: true);
        // Ends the collect state by clearing all three flags after the delay.
        Invoke(nameof(SetCloseAllAnimParam), SettleSeconds);
    }

    public override void DisableJob(object? sender, EventArgs args)
    {
        base.DisableJob(sender, args);
        SetAnimBools(interaction: false, close: true, collect: false);
    }

    public void SetCloseAllAnimParam() => SetAnimBools(interaction: false, close: false, collect: false);
}
