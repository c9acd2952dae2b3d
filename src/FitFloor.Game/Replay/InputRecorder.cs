using FitFloor.Engine.Scene;
using _Game.Hosting;

namespace _Game.Replay;

/// <summary>
/// Stands in the bot's place in front of every frame: lets the real bot (if any) act, then writes down the input
/// as the world will see it this frame: pointer, keys, screen size and the axes held on the joystick.
/// </summary>
public sealed class InputRecorder(ReplayWriter writer, IAutoplayBot? bot, float frameSeconds) : IAutoplayBot
{
    private readonly JoystickLookup _joystick = new();

    public void BeforeFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        bot?.BeforeFrame(world);
        writer.Write(new RecordedFrame(frameSeconds, world.Input.Capture(), _joystick.Find(world)?.BotAxes));
    }
}
