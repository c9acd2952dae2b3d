using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>
/// What the thirteen machine jobs share. Each kind fixes its trigger, exercise time, pay and how the customer gets
/// on (walks in and turns, or is placed there at once); a new job is listed in the registry from birth, free.
/// </summary>
public abstract class CustomerMachineJob : GymJobBase, ICustomerJob
{
    private List<Transform> _path = new();

    protected CustomerMachineJob(
        Transform targetTransform,
        Transform interactionTransform,
        JobType jobType,
        string animationTriggerName,
        float jobTime,
        int jobMoney,
        bool needTeleportForInteraction)
        : base(targetTransform, interactionTransform, animationTriggerName)
    {
        JobTime = jobTime;
        JobMoney = jobMoney;
        JobType = jobType;
        NeedTeleportForInteraction = needTeleportForInteraction;
        NeedRotateForInteractionPoint = !needTeleportForInteraction;
        JobHelper.AddCustomerJobToList(this);
    }

    public JobType JobType { get; set; }

    public bool NeedRotateForInteractionPoint { get; set; }

    public bool NeedTeleportForInteraction { get; set; }

    public float JobTime { get; set; }

    public int JobMoney { get; set; }

    public object? Holder { get; set; }

    public List<Transform> Path
    {
        get => _path;
        set => _path = value ?? throw new ArgumentNullException(nameof(value));
    }
}
