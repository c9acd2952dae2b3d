using FitFloor.Engine.Scene;
using _Game.Hosting;

namespace _Game.Replay;

/// <summary>
/// Stands in the bot's place in front of every frame: lets the real bot (if any) act, then writes down the input
/// as the world will see it this frame: pointer, keys, screen size, the axes held on the joystick and the focus.
/// </summary>
public sealed class InputRecorder(ReplayWriter writer, IAutoplayBot? bot, float frameSeconds) : IAutoplayBot
{
    private readonly JoystickLookup _joystick = new();

    /// <summary>The length of the frame about to run; a window sets it before each step, as its frames vary.</summary>
    public float FrameSeconds { get; set; } = frameSeconds;

    public void BeforeFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        bot?.BeforeFrame(world);
        writer.Write(new RecordedFrame(FrameSeconds, world.Input.Capture(), _joystick.Find(world)?.BotAxes, world.HasFocus));
    }
}
