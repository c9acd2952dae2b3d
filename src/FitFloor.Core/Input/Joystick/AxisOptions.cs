namespace _TalvexCore.Scripts.Inputs;

/// <summary>Which axes a joystick reports; the other reads 0.</summary>
public enum AxisOptions
{
    Both,
    Horizontal,
    Vertical,
}
