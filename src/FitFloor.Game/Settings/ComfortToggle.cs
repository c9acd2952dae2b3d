using _Game.Comfort.Options;

namespace _Game.Settings;

/// <summary>One switch of the comfort page: its label, and how it reads and sets the options.</summary>
public sealed record ComfortToggle(string Label, Func<ComfortOptions, bool> IsOn, Func<ComfortOptions, bool, ComfortOptions> With)
{
    /// <summary>The comfort page's switches, top to bottom.</summary>
    public static IReadOnlyList<ComfortToggle> All { get; } =
    [
        new("NEWS: AREA TO BUY", o => o.ToastZoneAffordable, (o, on) => o with { ToastZoneAffordable = on }),
        new("NEWS: MACHINE BLOCKED", o => o.ToastMachineBlocked, (o, on) => o with { ToastMachineBlocked = on }),
        new("NEWS: WORKER HIRED", o => o.ToastWorkerHired, (o, on) => o with { ToastWorkerHired = on }),
        new("NEWS: EXPANSION READY", o => o.ToastExpansionReady, (o, on) => o with { ToastExpansionReady = on }),
        new("NEXT-GOAL POINTER", o => o.NextGoalPointer, (o, on) => o with { NextGoalPointer = on }),
        new("EARNINGS WHILE AWAY", o => o.AwayEarnings, (o, on) => o with { AwayEarnings = on }),
        new("SOUND CAPTIONS", o => o.SoundCaptions, (o, on) => o with { SoundCaptions = on }),
    ];
}
