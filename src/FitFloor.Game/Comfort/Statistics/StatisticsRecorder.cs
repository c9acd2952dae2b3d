using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Managers;

namespace _Game.Comfort.Statistics;

/// <summary>
/// Samples the money and the customers served every <see cref="SampleSeconds"/> of game time and keeps the last
/// <see cref="Kept"/> samples (ten minutes), for the statistics panel's graphs.
/// </summary>
public sealed class StatisticsRecorder : Behaviour
{
    public const float SampleSeconds = 10f;
    public const int Kept = 60;

    // Room for every sample kept and the one added before the oldest goes: the list never grows during a game.
    private readonly List<StatisticsSample> _samples = new(Kept + 1);
    private double _sinceSample;
    private ScoreManager? _score;
    private GymJobManager? _jobs;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<StatisticsSample> Samples => _samples;

    protected override void Start() => Sample();

    protected override void Update()
    {
        _sinceSample += World.Time.DeltaTime;
        if (_sinceSample < SampleSeconds) return;
        _sinceSample -= SampleSeconds;
        Sample();
    }

    /// <summary>Customers served over the last minute sampled (or over the whole session when shorter), per minute.</summary>
    public double ServedPerMinute()
    {
        if (_samples.Count < 2) return 0;
        var last = _samples[^1];
        var from = _samples[Math.Max(0, _samples.Count - 1 - (int)(60 / SampleSeconds))];
        var minutes = (last.At - from.At) / 60.0;
        return minutes > 0 ? (last.Served - from.Served) / minutes : 0;
    }

    /// <summary>
    /// The average wait over the last minute sampled, in seconds, by Little's law: the customers waiting on average
    /// divided by how many a second were served (machines and drinks). Null before anyone was served.
    /// </summary>
    public double? AverageWaitSeconds()
    {
        if (_samples.Count < 2) return null;
        var first = Math.Max(0, _samples.Count - 1 - (int)(60 / SampleSeconds));
        var last = _samples[^1];
        var from = _samples[first];
        var seconds = last.At - from.At;
        var served = last.Served + last.Drinks - from.Served - from.Drinks;
        if (seconds <= 0 || served <= 0) return null;
        double waiting = 0;
        for (int i = first; i < _samples.Count; i++) waiting += _samples[i].Waiting;
        return waiting / (_samples.Count - first) / (served / seconds);
    }

    private int Waiting()
    {
        _jobs ??= World.FindObjectOfType<GymJobManager>();
        if (_jobs == null) return 0;
        var waiting = 0;
        var idle = _jobs.IdleCustomerJobs;
        for (int i = 0; i < idle.Count; i++)
            if (idle[i].JobState != JobState.Empty) waiting++;
        // The bar's count includes the customer being served at the counter.
        if (_jobs.VendingMachineJob is { } bar) waiting += Math.Max(0, bar.QueueCount - 1);
        return waiting;
    }

    private void Sample()
    {
        _score ??= World.FindObjectOfType<ScoreManager>();
        var stats = GameStats.Of(World);
        _samples.Add(new StatisticsSample(World.Time.GameTimeAsDouble, _score?.GameScore ?? 0, IncomeLedger.Of(World).Total,
            stats.CustomersServed, stats.DrinksServed, Waiting()));
        if (_samples.Count > Kept) _samples.RemoveAt(0);
    }
}
