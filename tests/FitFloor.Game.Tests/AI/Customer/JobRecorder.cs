using _Game.Scripts.AI.Jobs;

namespace FitFloor.Game.Tests.Customers;

/// <summary>Stands in for a machine: counts what the job reports and records every change of its state with the time.</summary>
internal sealed class JobRecorder
{
    private readonly CustomerScene _scene;
    private JobState _last;

    public JobRecorder(CustomerScene scene, IGymJob job)
    {
        _scene = scene;
        Job = job;
        _last = job.JobState;
        job.OnFinishedJob += (_, _) => { Finished++; FinishedAt = scene.Time; };
        job.OnInteraction += (_, _) => Interactions++;
    }

    public IGymJob Job { get; }
    public int Finished { get; private set; }
    public float FinishedAt { get; private set; } = -1f;
    public int Interactions { get; private set; }
    public List<(JobState State, float At)> States { get; } = new();

    /// <summary>Call once per frame.</summary>
    public void Sample()
    {
        if (Job.JobState == _last) return;
        _last = Job.JobState;
        States.Add((_last, _scene.Time));
    }

    public float FirstTime(JobState state) => States.First(s => s.State == state).At;
}
