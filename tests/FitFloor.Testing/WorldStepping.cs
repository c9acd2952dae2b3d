using FitFloor.Engine.Scene;

namespace FitFloor.Testing;

/// <summary>
/// How tests advance a world: whole frames of 1/60 s, and game time turned into the fewest whole frames that cover
/// it (a hair under a frame's worth of float error is forgiven). <see cref="TestWorld"/> steps through these too.
/// </summary>
public static class WorldStepping
{
    public const float Frame = 1f / 60f;

    /// <summary>Whole frames that cover <paramref name="seconds"/>.</summary>
    public static int FramesIn(float seconds, float frameSeconds = Frame) =>
        Math.Max(0, (int)MathF.Ceiling(seconds / frameSeconds - 1e-3f));

    public static void StepFrames(this World world, int frames, float frameSeconds = Frame)
    {
        ArgumentNullException.ThrowIfNull(world);
        for (int i = 0; i < frames; i++) world.Step(frameSeconds);
    }

    public static void StepSeconds(this World world, float seconds) => world.StepFrames(FramesIn(seconds));

    /// <summary>Steps until <paramref name="condition"/> holds; false when it still does not after <paramref name="maxSeconds"/>.</summary>
    public static bool StepUntil(this World world, Func<bool> condition, float maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(condition);
        int frames = FramesIn(maxSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            world.Step(Frame);
        }
        return condition();
    }
}
