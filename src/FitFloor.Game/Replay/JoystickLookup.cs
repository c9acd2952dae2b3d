using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Inputs;

namespace _Game.Replay;

/// <summary>The scene's joystick, looked up again only when the one found is gone.</summary>
internal sealed class JoystickLookup
{
    private Joystick? _joystick;

    public Joystick? Find(World world)
    {
        if (_joystick is { IsDestroyed: false }) return _joystick;
        _joystick = world.FindObjectOfType<Joystick>();
        return _joystick;
    }
}
