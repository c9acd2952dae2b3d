using FitFloor.Engine.Scene;

namespace FitFloor.Benchmarks.Engine;

/// <summary>
/// The engine's own cost: a world of <see cref="Components"/> behaviours with per-frame and per-physics-step
/// callbacks, and <see cref="Routines"/> timed routines looping over mixed waits (seconds, next frame, next
/// physics step), stepped at 1/60 s frames with the default 0.02 s physics step.
/// </summary>
public sealed class EngineBenchmark : IBenchmark
{
    public const int Components = 10_000;
    public const int Routines = 1_000;
    private const int ComponentsPerObject = 2;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "engine";
    public string Description => $"{Components:N0} ticking components and {Routines:N0} timed routines, 1/60 s frames";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var world = Build();
        var stats = FrameSampler.Measure(() => world.Step(FrameSeconds), options);

        long updates = 0, steps = 0, resumes = 0;
        foreach (var t in world.FindObjectsOfType<Ticker>()) { updates += t.Updates; steps += t.FixedUpdates; }
        foreach (var r in world.FindObjectsOfType<RoutineHost>()) resumes += r.Resumes;
        int frames = world.Time.FrameCount;

        return new BenchmarkReport(Name, stats, TargetFrameMs: 1.0, TargetBytesPerFrame: 0, new Dictionary<string, double>
        {
            ["components"] = Components,
            ["routines"] = Routines,
            ["frameSeconds"] = FrameSeconds,
            ["physicsStepSeconds"] = world.Time.FixedDeltaTime,
            ["updatesPerFrame"] = (double)updates / frames,
            ["fixedUpdatesPerFrame"] = (double)steps / frames,
            ["routineResumesPerFrame"] = (double)resumes / frames,
        });
    }

    /// <summary>The measured world; public so a test or a profiler can step the same scene.</summary>
    public static World Build()
    {
        var world = new World(seed: 1);
        world.Build(() =>
        {
            int routines = 0;
            for (int o = 0; o < Components / ComponentsPerObject; o++)
            {
                var obj = world.CreateObject($"Ticker {o}");
                for (int c = 0; c < ComponentsPerObject; c++) obj.AddComponent<Ticker>();
                if (routines < Routines && o % (Components / ComponentsPerObject / Routines) == 0)
                {
                    int index = routines++;
                    obj.AddComponent<RoutineHost>(h => h.Index = index);
                }
            }
        });
        return world;
    }
}
