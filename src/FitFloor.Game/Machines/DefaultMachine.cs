using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Worker.Jobs;
using _Game.Scripts.Money;

namespace _Game.Scripts.Machines;

/// <summary>
/// A stuff-fed machine. After every customer it is empty, pays its money pieces onto its spots and lists a
/// restocking job for workers; the character (walking in with stuff) or a worker stocks it again, and only a
/// stocked machine is offered to customers. While every money spot is occupied it is blocked: it refuses stuff
/// until the character picks a piece up.
/// </summary>
/// <remarks>
/// While blocked its worker job is withdrawn too (and listed again once a spot is free), so workers do not keep
/// walking there to hand over stuff the machine cannot take.
/// </remarks>
public class DefaultMachine : BaseMachine
{
    /// <summary>The needs-stuff sign, shown while the machine is not offered.</summary>
    public SceneObject? shade;

    /// <summary>Equipment shown while the machine is stocked.</summary>
    public List<SceneObject> meshList = new();

    /// <summary>Where stuff flies to when the character restocks.</summary>
    public Transform? spendTransform;

    public Transform? workerTargetTransform;

    public Transform? workerInteractionTransform;

    /// <summary>The money piece paid out; <see cref="MoneyTemplates.MoneyPiece"/> unless set.</summary>
    public SceneTemplate? moneyBlueprint;

    /// <summary>The money spots; their count is the money capacity.</summary>
    public List<Transform> moneySpawnPointList = new();

    /// <summary>Several pieces of stuff are needed per stocking.</summary>
    public bool isMuchSpendStuff;

    public int targetSpendStuffCount = 1;

    /// <summary>Pieces still missing (only with <see cref="isMuchSpendStuff"/>).</summary>
    public WorldLabel? remainingStuffText;

    /// <summary>A customer is on the machine.</summary>
    public bool IsOnInteractionFromCustomer;

    private readonly MachineMoneySpots _money = new();
    private Action<CollectableMoney>? _cashHandler;
    private bool _onEnable;
    private bool _canAddJob = true;
    private bool _isInJob;
    private int _spendStuffCount;
    private SceneObject? _fullCue;

    /// <summary>The restocking job for workers, made when the machine is enabled.</summary>
    public IWorkerJob? WorkerJob { get; set; }

    public int TargetStuffCount => targetSpendStuffCount;

    public int SpendStuffCount => _spendStuffCount;

    /// <summary>Stocked and offered.</summary>
    public bool IsStocked => _isInJob;

    /// <summary>Every money spot is occupied; stuff is refused.</summary>
    public bool IsBlocked => !_canAddJob;

    /// <summary>Money pieces lying on the spots, newest first.</summary>
    public IReadOnlyList<CollectableMoney> MoneyList => _money.Pieces;

    private Action<CollectableMoney> CashHandler => _cashHandler ??= CashCollectAction;

    protected override void OnEnable()
    {
        var workerTarget = workerTargetTransform ?? targetTransform
            ?? throw new InvalidOperationException($"Machine {Name} needs a target and an interaction point.");
        WorkerJob = new WorkerPlacementJob(workerTarget, workerInteractionTransform ?? workerTarget, this);
        base.OnEnable();
        SetMeshes();
        WorkerJob.OnInteraction += WorkerInteraction;
        Job!.OnInteraction += JobOnInteraction;
        if (isMuchSpendStuff) ShowRemaining(!_activateMachine);
        _onEnable = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (WorkerJob != null)
        {
            WorkerJob.OnInteraction -= WorkerInteraction;
            JobHelper.RemoveWorkerJobFromList(WorkerJob);
        }
        if (Job != null) Job.OnInteraction -= JobOnInteraction;
    }

    /// <summary>Stocked: offered to customers, equipment shown, the worker job withdrawn. Refused while blocked.</summary>
    public override void ActivateJob()
    {
        if (!_canAddJob) return;
        if (WorkerJob != null) JobHelper.RemoveWorkerJobFromList(WorkerJob);
        _spendStuffCount = 0;
        base.ActivateJob();
        SetMeshes();
        _isInJob = true;
        if (isMuchSpendStuff) ShowRemaining(false);
    }

    /// <summary>A customer finished (or the machine starts empty): withdraw, ask for stuff, pay, and block when the spots are full.</summary>
    public override void DisableJob(object? sender, EventArgs args)
    {
        if (WorkerJob != null) JobHelper.AddWorkerJobToList(WorkerJob);
        base.DisableJob(sender, args);
        SetMeshes();
        IsOnInteractionFromCustomer = false;
        _isInJob = false;
        // The first withdrawal happens while the machine is still being enabled: nothing to pay or show yet.
        if (!_onEnable) return;
        if (CanAddCash) AddCash();
        if (isMuchSpendStuff) ShowRemaining(true);
        if (!_money.IsFull(moneySpawnPointList)) return;

        if (isMuchSpendStuff) ShowRemaining(false);
        _canAddJob = false;
        if (shade != null) shade.SetActive(false);
        if (WorkerJob != null) JobHelper.RemoveWorkerJobFromList(WorkerJob);
    }

    /// <summary>The "FULL" emoji over the machine, unless one still shows (no emoji manager: nothing).</summary>
    private void ShowFullCue()
    {
        // Emojis come from a pool: a cue that went back (and maybe hangs over another machine now) no longer shows here.
        if (_fullCue is { ActiveInHierarchy: true } cue && cue.Transform.Parent == Transform) return;
        _fullCue = _Game.Scripts.Emoji.EmojiManager.Of(World)?.SpawnEmoji(Transform, _Game.Scripts.Emoji.EmojiType.MachineFull, isWorld: true)?.SceneObject;
    }

    /// <summary>A customer reached the machine and starts exercising.</summary>
    public virtual void JobOnInteraction(object? sender, EventArgs args) => IsOnInteractionFromCustomer = true;

    /// <summary>The character walked in: stock the machine from its stack when it needs stuff and a money spot is free.</summary>
    public override void TrigEnterFromPlayer()
    {
        var visitor = Visitor;
        if (_activateMachine) return;
        if (_money.IsFull(moneySpawnPointList))
        {
            // The stock is refused: say why over the machine, so the player collects the money first.
            if (visitor.CheckStuff()) ShowFullCue();
            return;
        }
        var target = spendTransform ?? Transform;
        if (!isMuchSpendStuff)
        {
            if (!visitor.CheckStuff()) return;
            PlaySound(GivingStuffSound);
            visitor.SpendStuff(target);
            ActivateJob();
            return;
        }

        int missing = targetSpendStuffCount - _spendStuffCount;
        for (int i = 0; i < missing; i++)
        {
            if (!visitor.CheckStuff()) break;
            PlaySound(GivingStuffSound);
            visitor.SpendStuff(target);
            _spendStuffCount++;
            ShowRemaining(true);
        }
        missing = targetSpendStuffCount - _spendStuffCount;
        if (missing == 1) ShowRemaining(false);
        if (missing <= 0)
        {
            _spendStuffCount = 0;
            ActivateJob();
        }
    }

    /// <summary>A worker handed over one unit of stuff. Ignored while offered or blocked.</summary>
    public void WorkerInteraction(object? sender, EventArgs args)
    {
        if (_activateMachine || !_canAddJob) return;
        if (targetSpendStuffCount <= 1)
        {
            ActivateJob();
            return;
        }
        _spendStuffCount = Math.Min(_spendStuffCount + 1, targetSpendStuffCount);
        int missing = targetSpendStuffCount - _spendStuffCount;
        if (isMuchSpendStuff) ShowRemaining(missing != 1);
        if (missing == 0) ActivateJob();
    }

    /// <summary>Shows the needs-stuff sign while not offered, and the equipment while offered.</summary>
    public void SetMeshes()
    {
        if (shade != null) shade.SetActive(!_activateMachine);
        ShowEquipment(_activateMachine);
    }

    /// <summary>Shows or hides the equipment in <see cref="meshList"/> that is still in the scene.</summary>
    protected void ShowEquipment(bool visible)
    {
        foreach (var mesh in meshList)
            if (mesh != null && !mesh.IsDestroyed) mesh.SetActive(visible);
    }

    /// <summary>Lays <c>JobMoney</c> pieces on the free money spots (never more than there are spots).</summary>
    protected void AddCash()
    {
        if (Job == null) return;
        var blueprint = moneyBlueprint ?? MoneyTemplates.MoneyPiece;
        for (int i = 0; i < Job.JobMoney; i++)
            if (_money.Lay(this, blueprint, moneySpawnPointList, CashHandler) == null) break;
    }

    /// <summary>The character picked up a piece: a free spot unblocks the machine, which then asks for stuff again.</summary>
    public void CashCollectAction(CollectableMoney piece)
    {
        _money.Remove(piece, CashHandler);
        if (_money.IsFull(moneySpawnPointList)) return;
        bool wasBlocked = !_canAddJob;
        _canAddJob = true;
        if (IsOnInteractionFromCustomer || _isInJob) return;
        if (shade != null) shade.SetActive(true);
        if (wasBlocked && WorkerJob != null) JobHelper.AddWorkerJobToList(WorkerJob);
    }

    private void ShowRemaining(bool visible)
    {
        if (remainingStuffText == null) return;
        remainingStuffText.SetNumber(targetSpendStuffCount - _spendStuffCount);
        remainingStuffText.SceneObject.SetActive(visible);
    }
}
