namespace _TalvexCore.Scripts.Inputs;

/// <summary>What drove a joystick's axes in the current frame.</summary>
public enum JoystickSource
{
    None,
    Keys,
    Bot,
    Drag,
}
