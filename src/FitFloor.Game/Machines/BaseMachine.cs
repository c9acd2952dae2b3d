using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Machines;

/// <summary>
/// An exercise station. When enabled it makes the customer job of its kind (listed from birth) and decides from
/// then on when the job is offered; when a customer finishes, it pays money pieces (subclasses). Disabling it
/// withdraws the job, so a hidden machine is never handed out and a re-enabled one never offers two jobs.
/// </summary>
public abstract class BaseMachine : Behaviour
{
    public MachineType currentType;

    /// <summary>Where, and facing which way, the customer exercises.</summary>
    public Transform? interactionTransform;

    /// <summary>Where the customer's walk ends.</summary>
    public Transform? targetTransform;

    /// <summary>False while the machine is not offered.</summary>
    protected bool _activateMachine = true;

    /// <summary>Finishing a job pays money; off while the machine is emptied without paying.</summary>
    public bool CanAddCash = true;

    private bool? _pendingStartStatus;

    public ICustomerJob? Job { get; set; }

    public MachineType CurrentType => currentType;

    /// <summary>The job is listed for customers (stuff-fed: stocked; permanent: always, unless full).</summary>
    public bool IsOffered => _activateMachine;

    /// <summary>The registered player character, or null when the scene has none.</summary>
    public Player? Player => PlayerMachineVisitor.FindPlayer();

    /// <summary>The character as the machine sees it: the registered player unless a scene or test sets another.</summary>
    public IMachineVisitor Visitor
    {
        get => _visitor ?? PlayerMachineVisitor.Registered;
        set => _visitor = value;
    }

    private IMachineVisitor? _visitor;

    /// <summary>Raised with each effect name the machine plays (after the audio manager was asked to play it).</summary>
    public event Action<BaseMachine, string>? OnSound;

    protected override void OnEnable()
    {
        SetJobByMachineType();
        Job!.OnFinishedJob += DisableJob;
        if (!_activateMachine)
        {
            // Coming back while not offered: withdraw again without paying for it.
            bool canAddCash = CanAddCash;
            CanAddCash = false;
            DisableJob(this, EventArgs.Empty);
            CanAddCash = canAddCash;
        }
    }

    /// <summary>A start status asked for before the machine was first enabled is applied now.</summary>
    protected override void Start()
    {
        if (_pendingStartStatus is not { } status) return;
        _pendingStartStatus = null;
        SetStartStatus(status);
    }

    protected override void OnDisable()
    {
        if (Job == null) return;
        Job.OnFinishedJob -= DisableJob;
        JobHelper.RemoveCustomerJobFromList(Job);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && Visitor.IsVisitor(other)) TrigEnterFromPlayer();
    }

    /// <summary>The character walked into the machine.</summary>
    public abstract void TrigEnterFromPlayer();

    /// <summary>Offer the job to customers.</summary>
    public virtual void ActivateJob()
    {
        if (Job != null) JobHelper.AddCustomerJobToList(Job);
        _activateMachine = true;
    }

    /// <summary>Withdraw the job (a customer finished, or the machine starts empty).</summary>
    public virtual void DisableJob(object? sender, EventArgs args)
    {
        if (Job != null) JobHelper.RemoveCustomerJobFromList(Job);
        _activateMachine = false;
    }

    /// <summary>Makes the job of this machine's kind on its two points; the job lists itself.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><see cref="currentType"/> is not a machine type.</exception>
    /// <exception cref="InvalidOperationException">A point is missing.</exception>
    public void SetJobByMachineType()
    {
        if (targetTransform == null || interactionTransform == null)
            throw new InvalidOperationException($"Machine {Name} needs a target and an interaction point.");
        var t = targetTransform;
        var i = interactionTransform;
        Job = currentType switch
        {
            MachineType.Mat => new CustomerYogaJob(t, i, JobType.Yoga),
            MachineType.PilatesBall => new CustomerPilatesJob(t, i, JobType.Pilates),
            MachineType.Dumbbells => new CustomerDumbbellJob(t, i, JobType.Dumbbell),
            MachineType.KettleBell => new CustomerKettleBellJob(t, i, JobType.KettleBell),
            MachineType.Treadmill => new CustomerTreadmillJob(t, i, JobType.Treadmill),
            MachineType.Spinner => new CustomerSpinnerJob(t, i, JobType.Spinner),
            MachineType.Swimming => new CustomerSwimmingJob(t, i, JobType.Swimming),
            MachineType.Eliptic => new CustomerElipticJob(t, i, JobType.Eliptic),
            MachineType.StairMil => new CustomerStairMillJob(t, i, JobType.StairMill),
            MachineType.Tire => new CustomerTireJob(t, i, JobType.Tire),
            MachineType.Butterfly => new CustomerButterflyJob(t, i, JobType.Butterfly),
            MachineType.PunchingBag => new CustomerPunchingBagJob(t, i, JobType.PunchingBag),
            MachineType.Aerobic => new CustomerAerobikJob(t, i, JobType.Aerobik),
            _ => throw new ArgumentOutOfRangeException(nameof(currentType), currentType, $"Machine {Name} has no job for this machine type."),
        };
    }

    /// <summary>
    /// Called by the holder right after creating the machine: true offers it (bought just now), false empties it
    /// without paying (rebuilt at start). Asked before the machine is enabled, it is applied when the machine starts.
    /// </summary>
    public void SetStartStatus(bool isActive)
    {
        if (Job == null)
        {
            _pendingStartStatus = isActive;
            return;
        }
        if (isActive)
        {
            ActivateJob();
            return;
        }
        CanAddCash = false;
        DisableJob(this, EventArgs.Empty);
        CanAddCash = true;
    }

    protected void PlaySound(string sfxName)
    {
        Singleton.Get<AudioManager>()?.PlaySfxAudio(sfxName, false);
        OnSound?.Invoke(this, sfxName);
    }

    protected const string GivingStuffSound = AudioClipHelper.SfxGivingStuff;
}
