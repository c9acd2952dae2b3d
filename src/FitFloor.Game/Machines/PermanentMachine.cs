using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Money;

namespace _Game.Scripts.Machines;

/// <summary>
/// A machine that is always offered and never restocked. Each customer pays onto the money spots; while every
/// spot is occupied the machine is full: its job is withdrawn, the full indicator shows and its body greys out,
/// until the character picks a piece up.
/// </summary>
public class PermanentMachine : BaseMachine
{
    public const string InteractionParameter = "Interaction";

    /// <summary>The money piece paid out; <see cref="MoneyTemplates.MoneyPiece"/> unless set.</summary>
    public SceneTemplate? moneyBlueprint;

    /// <summary>The money spots; their count is the money capacity.</summary>
    public List<Transform> moneySpawnPointList = new();

    public SceneObject? machineFullIndicator;

    /// <summary>The body that greys out while full.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>What the body (and the kinds' further parts) wear while full.</summary>
    public Material? deactivatedMaterial;

    public Animator? animator;

    private readonly MachineMoneySpots _money = new();
    private Action<CollectableMoney>? _cashHandler;
    private bool _isFull;

    /// <summary>The body's own material, taken when the machine is enabled.</summary>
    public Material? DefaultMaterial { get; private set; }

    /// <summary>Money pieces lying on the spots, newest first.</summary>
    public IReadOnlyList<CollectableMoney> MoneyList => _money.Pieces;

    /// <summary>Every money spot is occupied and the job is withdrawn.</summary>
    public bool IsFull => _isFull;

    private Action<CollectableMoney> CashHandler => _cashHandler ??= CashCollectAction;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (meshRenderer != null) DefaultMaterial ??= meshRenderer.Material;
        Job!.OnInteraction += JobOnInteraction;
        // Re-enabled while full: stay withdrawn until a piece is picked up.
        if (_isFull) JobHelper.RemoveCustomerJobFromList(Job);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Job != null) Job.OnInteraction -= JobOnInteraction;
    }

    public virtual void JobOnInteraction(object? sender, EventArgs args) => animator?.SetBool(InteractionParameter, true);

    /// <summary>The character has nothing to give a permanent machine.</summary>
    public override void TrigEnterFromPlayer() { }

    /// <summary>A customer finished: pay. The job stays offered (unless paying filled the last spot).</summary>
    public override void DisableJob(object? sender, EventArgs args)
    {
        animator?.SetBool(InteractionParameter, false);
        if (CanAddCash) AddCash();
    }

    /// <summary>Every spot is occupied: withdraw the job, show the indicator, grey out.</summary>
    public virtual void MoneyFullState()
    {
        _isFull = true;
        if (Job != null) JobHelper.RemoveCustomerJobFromList(Job);
        if (machineFullIndicator != null) machineFullIndicator.SetActive(true);
        if (meshRenderer != null && deactivatedMaterial != null) meshRenderer.SetMaterial(deactivatedMaterial);
    }

    /// <summary>A spot is free again: offer the job, hide the indicator, restore the colours.</summary>
    public virtual void MoneyEmptyState()
    {
        _isFull = false;
        if (Job != null) JobHelper.AddCustomerJobToList(Job);
        if (machineFullIndicator != null) machineFullIndicator.SetActive(false);
        if (meshRenderer != null && DefaultMaterial != null) meshRenderer.SetMaterial(DefaultMaterial);
    }

    /// <summary>Lays <c>JobMoney</c> pieces until the spots are full, then turns full. A full machine pays nothing.</summary>
    protected void AddCash()
    {
        if (Job == null || _money.IsFull(moneySpawnPointList)) return;
        var blueprint = moneyBlueprint ?? MoneyTemplates.MoneyPiece;
        for (int i = 0; i < Job.JobMoney; i++)
        {
            if (_money.Lay(this, blueprint, moneySpawnPointList, CashHandler) == null) break;
            if (_money.IsFull(moneySpawnPointList))
            {
                MoneyFullState();
                break;
            }
        }
    }

    /// <summary>The character picked up a piece.</summary>
    public void CashCollectAction(CollectableMoney piece)
    {
        _money.Remove(piece, CashHandler);
        if (_money.IsFull(moneySpawnPointList)) return;
        if (machineFullIndicator == null || machineFullIndicator.ActiveSelf) MoneyEmptyState();
    }

    /// <summary>Gives each renderer that exists the full or the remembered material.</summary>
    protected static void SwapMaterials(List<MeshRenderer> renderers, Dictionary<MeshRenderer, Material> defaults, Material? full, bool isFull)
    {
        foreach (var r in renderers)
        {
            if (!Component.IsAlive(r)) continue;
            if (isFull)
            {
                if (full != null) r.SetMaterial(full);
            }
            else if (defaults.TryGetValue(r, out var own)) r.SetMaterial(own);
        }
    }
}
