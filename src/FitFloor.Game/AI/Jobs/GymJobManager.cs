using System.Numerics;
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Utils;

namespace _Game.Scripts.AI.Jobs;

/// <summary>
/// The job registry of the gym: the lists of listed jobs and the rules by which free ones are handed out.
/// It never reserves a job itself; agents do that by changing the job's state. One per scene, found through
/// <see cref="Singleton"/>; stations list and delist their jobs through <see cref="JobHelper"/>.
/// </summary>
public sealed class GymJobManager : Behaviour, IInitializable
{
    /// <summary>Logged (followed by the caller's own text) by stations and spawners that find no registry.</summary>
    public const string NotFoundMessage = "I can not find gym job manager ";

    /// <summary>Where customers leave the gym.</summary>
    public Transform? exitTransform;

    /// <summary>Held for the scene; no operation uses them.</summary>
    public List<Transform> workerSpawnTransforms = new();

    /// <summary>Loading points in front of the stuff racks; index 0 is never handed out.</summary>
    public List<Transform> stuffRackInteractionTransforms = new();

    private readonly List<ICustomerJob> _customerJobs = new();
    private readonly List<ICustomerIdleJob> _idleCustomerJobs = new();
    private readonly List<IWorkerJob> _workerJobs = new();
    private readonly List<IWorkerWaitJob> _workerWaitJobs = new();
    // Reused by the random picks so that handing out a job allocates nothing.
    private readonly List<ICustomerJob> _emptyCustomerScratch = new();
    private readonly List<IWorkerJob> _emptyWorkerScratch = new();
    private readonly List<float> _distanceScratch = new();

    public Transform? ExitTransform => exitTransform;

    public IReadOnlyList<ICustomerJob> CustomerJobs => _customerJobs;

    public IReadOnlyList<ICustomerIdleJob> IdleCustomerJobs => _idleCustomerJobs;

    public IReadOnlyList<IWorkerJob> WorkerJobs => _workerJobs;

    public IReadOnlyList<IWorkerWaitJob> WorkerWaitJobs => _workerWaitJobs;

    /// <summary>The single vending-machine job; a later one replaces an earlier one.</summary>
    public IVendingMachineJob? VendingMachineJob { get; set; }

    /// <summary>How many stuff-rack points have been handed out; it never decreases.</summary>
    public int StuffRankWorkerInteractionCount { get; private set; }

    /// <summary>Nothing to set up: the lists start empty and fill as stations enable.</summary>
    public void Initialize() { }

    public void AddCustomerJob(ICustomerJob job) => AddOnce(_customerJobs, job);

    public void RemoveCustomerJob(ICustomerJob job) => _customerJobs.Remove(job);

    public void AddWorkerJob(IWorkerJob job) => AddOnce(_workerJobs, job);

    public void RemoveWorkerJob(IWorkerJob job) => _workerJobs.Remove(job);

    public void AddCustomerIdleJob(ICustomerIdleJob job) => AddOnce(_idleCustomerJobs, job);

    /// <summary>Appends without a duplicate check: each wait point makes exactly one job.</summary>
    public void AddWorkerWaitJob(IWorkerWaitJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        _workerWaitJobs.Add(job);
    }

    /// <summary>True when some listed customer job is free and not handed to a customer.</summary>
    public bool CheckAvailableJob()
    {
        for (int i = 0; i < _customerJobs.Count; i++)
            if (IsFree(_customerJobs[i])) return true;
        return false;
    }

    /// <summary>A free customer job drawn uniformly at random. Call <see cref="CheckAvailableJob"/> first.</summary>
    /// <exception cref="InvalidOperationException">No listed customer job is free.</exception>
    public ICustomerJob GetEmptyCustomerJob()
    {
        _emptyCustomerScratch.Clear();
        for (int i = 0; i < _customerJobs.Count; i++)
            if (IsFree(_customerJobs[i])) _emptyCustomerScratch.Add(_customerJobs[i]);
        if (_emptyCustomerScratch.Count == 0)
            throw new InvalidOperationException("There is no free customer job to hand out; check CheckAvailableJob first.");
        var job = _emptyCustomerScratch.TxRandomItem();
        _emptyCustomerScratch.Clear();
        return job;
    }

    /// <summary>
    /// The first free job, in list order, of another kind of machine than <paramref name="oldJob"/> (kinds are
    /// told apart by their class names, so two treadmills are the same kind). Null when there is none. Without an
    /// old job, any free job qualifies.
    /// </summary>
    public ICustomerJob? GetDifferentEmptyJob(ICustomerJob? oldJob)
    {
        var oldKind = oldJob?.GetType().Name;
        for (int i = 0; i < _customerJobs.Count; i++)
        {
            var job = _customerJobs[i];
            if (IsFree(job) && job.GetType().Name != oldKind) return job;
        }
        return null;
    }

    /// <summary>The first free idle spot in list order, or null.</summary>
    public ICustomerIdleJob? GetEmptyIdleCustomerJob() => FirstEmpty(_idleCustomerJobs);

    /// <summary>A listed worker job drawn uniformly at random among the free ones, or null.</summary>
    public IWorkerJob? GetEmptyWorkerJob()
    {
        CollectEmpty(_workerJobs, _emptyWorkerScratch);
        if (_emptyWorkerScratch.Count == 0) return null;
        var job = _emptyWorkerScratch.TxRandomItem();
        _emptyWorkerScratch.Clear();
        return job;
    }

    /// <summary>The first free wait spot in list order, or null.</summary>
    public IWorkerWaitJob? GetWorkerWaitJob() => FirstEmpty(_workerWaitJobs);

    /// <summary>
    /// The next loading point: the first call answers index 1, the next index 2, and so on (index 0 is kept free).
    /// When more workers ask than there are points, later workers share points 1 onwards rather than go without,
    /// so no worker is left unable to load.
    /// </summary>
    public Transform? GetStuffRackInteractionPoint()
    {
        StuffRankWorkerInteractionCount++;
        int count = stuffRackInteractionTransforms.Count;
        if (StuffRankWorkerInteractionCount < count) return stuffRackInteractionTransforms[StuffRankWorkerInteractionCount];
        if (count == 0)
        {
            Log.Error("The gym job manager has no stuff rack interaction points to hand out.");
            return null;
        }
        Log.Warning($"More workers than stuff rack interaction points ({count - 1} usable); worker {StuffRankWorkerInteractionCount} shares one.");
        if (count == 1) return stuffRackInteractionTransforms[0];
        return stuffRackInteractionTransforms[1 + (StuffRankWorkerInteractionCount - 1) % (count - 1)];
    }

    /// <summary>
    /// Reorders the customer jobs by the distance of their target points from <paramref name="position"/>,
    /// farthest first; jobs at equal distance keep their order. Later list-order lookups see the new order.
    /// </summary>
    public void OrderCustomerJobsByDistance(Vector3 position)
    {
        _distanceScratch.Clear();
        for (int i = 0; i < _customerJobs.Count; i++)
            _distanceScratch.Add(Vector3.Distance(_customerJobs[i].TargetTransform.Position, position));

        // Insertion sort: stable, in place, and the lists are short.
        for (int i = 1; i < _customerJobs.Count; i++)
        {
            var job = _customerJobs[i];
            var distance = _distanceScratch[i];
            int j = i - 1;
            while (j >= 0 && _distanceScratch[j] < distance)
            {
                _customerJobs[j + 1] = _customerJobs[j];
                _distanceScratch[j + 1] = _distanceScratch[j];
                j--;
            }
            _customerJobs[j + 1] = job;
            _distanceScratch[j + 1] = distance;
        }
        _distanceScratch.Clear();
    }

    /// <summary>The first listed customer job (the farthest one after <see cref="OrderCustomerJobsByDistance"/>).</summary>
    /// <exception cref="InvalidOperationException">No customer job is listed.</exception>
    public ICustomerJob GetFirstJob() =>
        _customerJobs.Count > 0 ? _customerJobs[0] : throw new InvalidOperationException("No customer job is listed.");

    /// <summary>Free to hand out: nobody has reserved it and it has not been handed to a customer yet.</summary>
    private static bool IsFree(ICustomerJob job) => job.JobState == JobState.Empty && job.Holder == null;

    private static void AddOnce<T>(List<T> list, T job) where T : class, IGymJob
    {
        ArgumentNullException.ThrowIfNull(job);
        if (!list.Contains(job)) list.Add(job);
    }

    private static T? FirstEmpty<T>(List<T> list) where T : class, IGymJob
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].JobState == JobState.Empty) return list[i];
        return null;
    }

    private static void CollectEmpty<T>(List<T> list, List<T> into) where T : class, IGymJob
    {
        into.Clear();
        for (int i = 0; i < list.Count; i++)
            if (list[i].JobState == JobState.Empty) into.Add(list[i]);
    }
}
