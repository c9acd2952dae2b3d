using FitFloor.Engine.Scene;

namespace FitFloor.Benchmarks.Engine;

/// <summary>
/// The cost of routines that mostly wait: <see cref="Routines"/> routines looping over waits of 0.5 to 5 seconds
/// (about 85 wake in a frame, spread out), beside <see cref="FramePollers"/> that wait a frame at a time, on objects that do
/// nothing else, stepped at 1/60 s frames. The frame is what the routine schedule costs.
/// </summary>
public sealed class WaitingRoutinesBenchmark : IBenchmark
{
    public const int Routines = 10_000;
    public const int FramePollers = 100;
    private const int RoutinesPerObject = 10;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "routines";
    public string Description => $"{Routines:N0} routines waiting 0.5-5 s and {FramePollers} waiting a frame, 1/60 s frames";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var world = Build();
        var stats = FrameSampler.Measure(() => world.Step(FrameSeconds), options);

        long wakes = 0;
        foreach (var s in world.FindObjectsOfType<Sleeper>()) wakes += s.Wakes;
        return new BenchmarkReport(Name, stats, TargetFrameMs: 0.1, TargetBytesPerFrame: 0, new Dictionary<string, double>
        {
            ["routines"] = Routines,
            ["framePollers"] = FramePollers,
            ["wakesPerFrame"] = (double)wakes / world.Time.FrameCount,
        });
    }

    /// <summary>The measured world; public so a test or a profiler can step the same scene.</summary>
    public static World Build()
    {
        var world = new World(seed: 1);
        world.Build(() =>
        {
            int index = 0;
            for (int o = 0; o < Routines / RoutinesPerObject; o++)
            {
                var obj = world.CreateObject($"Sleepers {o}");
                for (int r = 0; r < RoutinesPerObject; r++)
                {
                    int i = index++;
                    obj.AddComponent<Sleeper>(s =>
                    {
                        s.Seconds = 0.5f + i % 46 * 0.1f;
                        s.FirstSeconds = s.Seconds * (i % 97 + 1) / 97f;
                    });
                }
            }
            for (int p = 0; p < FramePollers; p++) world.CreateObject($"Poller {p}").AddComponent<Sleeper>(s => s.Seconds = 0f);
        });
        return world;
    }
}
