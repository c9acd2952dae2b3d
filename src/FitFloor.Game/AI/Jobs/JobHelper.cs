using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.AI.Jobs;

/// <summary>
/// The static entry through which jobs list and delist themselves. It keeps one reference to the scene's
/// <see cref="GymJobManager"/> per world and asks the registry again when that one is gone. Without a registry the
/// list change is skipped (the job's own state change still happens) and one error line is logged.
/// </summary>
public static class JobHelper
{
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

    private static GymJobManager? Manager(string operation)
    {
        var world = Singleton.SceneProvider();
        var cache = world == null ? null : WorldServices.Of(world).Get<CachedManager>();
        var manager = cache?.Manager;
        if (!IsInScene(manager, world))
        {
            manager = Singleton.Get<GymJobManager>();
            // A manager left over from an earlier world (a finished run or test) is not the one to talk to.
            if (manager != null && !IsInScene(manager, world))
            {
                Singleton.Remove<GymJobManager>();
                manager = Singleton.Get<GymJobManager>();
            }
            if (cache != null) cache.Manager = manager;
        }
        // While the scene is taken down, stations may outlive the registry they delist from: nothing to report.
        if (manager == null && world is not { IsQuitting: true } and not { IsUnloadingScene: true })
            Log.Error(GymJobManager.NotFoundMessage + nameof(JobHelper) + "." + operation);
        return manager;
    }

    private static bool IsInScene(GymJobManager? manager, World? world) =>
        Component.IsAlive(manager) && manager!.SceneObject.World == world;

    private sealed class CachedManager
    {
        public GymJobManager? Manager;
    }
}
