using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.AI.Jobs;

/// <summary>
/// The static entry through which jobs list and delist themselves. It keeps one reference to the scene's
/// <see cref="GymJobManager"/> and asks the registry again when that one is gone. Without a registry the list
/// change is skipped (the job's own state change still happens) and one error line is logged.
/// </summary>
public static class JobHelper
{
    private static GymJobManager? _manager;

    public static void AddCustomerJobToList(ICustomerJob job) => Manager(nameof(AddCustomerJobToList))?.AddCustomerJob(job);

    public static void RemoveCustomerJobFromList(ICustomerJob job) => Manager(nameof(RemoveCustomerJobFromList))?.RemoveCustomerJob(job);

    public static void AddVendingMachineJob(IVendingMachineJob job)
    {
        var manager = Manager(nameof(AddVendingMachineJob));
        if (manager != null) manager.VendingMachineJob = job;
    }

    public static void AddCustomerIdleJobToList(ICustomerIdleJob job) => Manager(nameof(AddCustomerIdleJobToList))?.AddCustomerIdleJob(job);

    /// <summary>Marks the job free, then lists it.</summary>
    public static void AddWorkerJobToList(IWorkerJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        job.JobState = JobState.Empty;
        Manager(nameof(AddWorkerJobToList))?.AddWorkerJob(job);
    }

    /// <summary>Marks the job finished (workers heading there turn back), then delists it.</summary>
    public static void RemoveWorkerJobFromList(IWorkerJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        job.JobState = JobState.Finished;
        Manager(nameof(RemoveWorkerJobFromList))?.RemoveWorkerJob(job);
    }

    /// <summary>Marks the job free, then appends it.</summary>
    public static void AddWorkerWaitJobToList(IWorkerWaitJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        job.JobState = JobState.Empty;
        Manager(nameof(AddWorkerWaitJobToList))?.AddWorkerWaitJob(job);
    }

    /// <summary>Forgets the cached registry (tests and scene changes); the next call asks the registry again.</summary>
    public static void ResetCache() => _manager = null;

    private static GymJobManager? Manager(string operation)
    {
        if (!IsInScene(_manager))
        {
            _manager = Singleton.Get<GymJobManager>();
            // A manager left over from an earlier world (a finished run or test) is not the one to talk to.
            if (_manager != null && !IsInScene(_manager))
            {
                Singleton.Remove<GymJobManager>();
                _manager = Singleton.Get<GymJobManager>();
            }
        }
        // While the scene is taken down, stations may outlive the registry they delist from: nothing to report.
        if (_manager == null && Singleton.SceneProvider() is not { IsQuitting: true } and not { IsUnloadingScene: true })
            Log.Error(GymJobManager.NotFoundMessage + nameof(JobHelper) + "." + operation);
        return _manager;
    }

    private static bool IsInScene(GymJobManager? manager) =>
        Component.IsAlive(manager) && manager!.SceneObject.World == Singleton.SceneProvider();
}
