using FitFloor.Engine.Scene;
using _Game.Hosting;

namespace _Game.Replay;

/// <summary>Gives the world a recorded run's input, frame by frame, where the bot would have acted.</summary>
public sealed class InputReplayer(IReadOnlyList<RecordedFrame> frames) : IAutoplayBot
{
    private readonly JoystickLookup _joystick = new();

    public int Next { get; private set; }

    /// <summary>How long recorded frame <paramref name="index"/> lasted.</summary>
    public float SecondsOf(long index) => frames[(int)index].Seconds;

    public void BeforeFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Next >= frames.Count) throw new InvalidOperationException($"The recording has {frames.Count} frames; there is no frame {Next + 1}.");
        var frame = frames[Next++];
        if (frame.Focused != world.HasFocus) world.NotifyFocus(frame.Focused);
        world.Input.Restore(frame.Input);
        _joystick.Find(world)?.SetBotAxes(frame.StickAxes);
    }
}
