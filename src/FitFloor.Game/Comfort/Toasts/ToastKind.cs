namespace _Game.Comfort.Toasts;

/// <summary>What a toast tells; each kind but <see cref="Notice"/> can be switched off in the comfort options.</summary>
public enum ToastKind
{
    ZoneAffordable,
    MachineBlocked,
    WorkerHired,
    ExpansionReady,
    /// <summary>Something the player must know (progress resumed from a backup); never switched off.</summary>
    Notice,
}
