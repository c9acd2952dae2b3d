using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Items;

/// <summary>The card terminal: once claimed it stands at the vending bar and empties the bar's tray into the money every few seconds.</summary>
public sealed class ItemPosMachine : ItemBase
{
    private Routine? _repeat;
    private Behaviour? _repeatHost;
    private VitaminBarMoneyHolder? _vitaminBarMoneyHolder;

    public ItemPosMachine() => itemType = ItemType.PosMachine;

    protected override void Awake()
    {
        base.Awake();
        _vitaminBarMoneyHolder = FindObjectOfType<VitaminBarMoneyHolder>();
    }

    private VitaminBarMoneyHolder? Holder => Singleton.Get<ItemManager>()?.VitaminBarMoneyHolder ?? _vitaminBarMoneyHolder;

    public override void Collect()
    {
        base.Collect();
        if (!IsActive) return;
        if (ObjCollider != null) ObjCollider.Enabled = false;
        Holder?.OpenPosMachine();
        // Counted on the host of the active countdown, so the terminal keeps working while this item is inactive.
        Behaviour host = PopupHost() ?? this;
        _repeatHost = host;
        _repeat = host.StartRoutine(Repeat());
    }

    public override void StopItem(object? sender, EventArgs args)
    {
        EndEffect();
        base.StopItem(sender, args);
    }

    protected override void EndEffect()
    {
        if (_repeat is { IsDone: false } repeat && _repeatHost is { IsDestroyed: false } host) host.StopRoutine(repeat);
        _repeat = null;
        _repeatHost = null;
        Holder?.ClosePosMachine();
    }

    private static Behaviour? PopupHost() =>
        _Game.Scripts.Popups.PopupManager.Instance is { IsActiveAndEnabled: true } manager ? manager : null;

    private IEnumerator Repeat()
    {
        var wait = new WaitForSeconds(Math.Max(0.1f, itemData.repeatValue));
        while (true)
        {
            Holder?.OnPosMachineActive();
            yield return wait;
        }
    }
}
