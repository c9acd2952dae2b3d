using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Common;

/// <summary>
/// What customers and workers share: an animator, a navigation agent that is switched on only while the character
/// walks with it, the count of machine jobs it may still start, and the switch for the state machine each of them
/// ticks once per frame while <see cref="StartAI"/> is set. Actions that move the character by hand switch
/// <see cref="StartAI"/> off so that no transition is tested meanwhile.
/// </summary>
public abstract class AIBehaviour : Behaviour
{
    /// <summary>Seconds an agent may walk without getting closer to its goal before the character gives up.</summary>
    public const float DefaultGiveUpSeconds = 20f;

    /// <summary>Hand-moved steps never go slower than this, so a template with a zero agent speed still arrives.</summary>
    private const float MinimumHandSpeed = 0.5f;

    public Animator? animator;

    /// <summary>Disabled when the component is created; enabled only while the character walks with it.</summary>
    public NavAgent? agent;

    /// <summary>Carried for the scene; nothing uses it.</summary>
    public BoxCollider? boxCollider;

    /// <summary>How long an agent may make no progress before the character gives up what it is walking to.</summary>
    public float giveUpSeconds = DefaultGiveUpSeconds;

    private int _jobCount;

    /// <summary>Machine jobs the character may still start.</summary>
    public int JobCount
    {
        get => _jobCount;
        set
        {
            _jobCount = value;
            OnDecisionInputChanged();
        }
    }

    /// <summary>While set the state machine is ticked every frame.</summary>
    public bool StartAI { get; set; }

    /// <summary>The speed hand-moved steps use: the agent's speed.</summary>
    protected float HandSpeed => MathF.Max(agent?.Speed ?? MinimumHandSpeed, MinimumHandSpeed);

    /// <summary>True while the agent walks towards a destination it was given.</summary>
    public bool IsWalkingWithAgent => agent is { IsActiveAndEnabled: true, IsStopped: false };

    /// <summary>True while the agent walks and has made no progress for <see cref="giveUpSeconds"/>.</summary>
    protected bool IsAgentStuck(bool walking) => walking && agent!.StuckSeconds >= giveUpSeconds;

    /// <summary>The created hook: the agent stays off until the character first walks.</summary>
    protected override void Awake()
    {
        if (agent != null) agent.Enabled = false;
    }

    public virtual void GoToJob() { }

    public virtual void InteractWithJob() { }

    public virtual void GoToExitPosition() { }

    /// <summary>Something a transition condition reads has been set.</summary>
    protected virtual void OnDecisionInputChanged() { }

    /// <summary>
    /// Walks with the agent to <paramref name="point"/> on the floor and fires "Walk"; returns the floor point walked
    /// to. A character without an agent is placed there at once.
    /// </summary>
    protected Vector3 WalkWithAgent(Vector3 point, string walkTrigger)
    {
        var floor = new Vector3(point.X, 0f, point.Z);
        if (agent == null)
        {
            Transform.Position = floor;
        }
        else
        {
            agent.Enabled = true;
            agent.IsStopped = false;
            agent.SetDestination(floor);
        }
        animator?.SetTrigger(walkTrigger);
        return floor;
    }

    /// <summary>Stops the agent and switches it off (when it is on).</summary>
    protected void StopAgent()
    {
        if (agent == null || !agent.Enabled) return;
        agent.IsStopped = true;
        agent.Enabled = false;
    }
}
