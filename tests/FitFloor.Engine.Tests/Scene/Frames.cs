using FitFloor.Engine.Scene;
using FitFloor.Testing;

namespace FitFloor.Engine.Tests.Core;

/// <summary>Steps a world with a fixed frame time, the way the headless host does.</summary>
internal static class Frames
{
    public const float Sixtieth = 1f / 60f;

    public static void Run(this World world, int frames, float frameSeconds = Sixtieth) => world.StepFrames(frames, frameSeconds);

    public static T Add<T>(this World world, string name, List<string> calls, Action<T>? configure = null) where T : Probe, new() =>
        world.CreateObject(name).AddComponent<T>(p => { p.Calls = calls; configure?.Invoke(p); });

    /// <summary>The log without physics-step entries, for frame logs where the step pattern is not the point.</summary>
    public static List<string> WithoutSteps(this List<string> calls) =>
        calls.Where(c => !c.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToList();
}
