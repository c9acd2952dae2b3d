using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines;

/// <summary>A swimming lane (kind <see cref="MachineType.Swimming"/>): permanent; its job follows the swim route.</summary>
public sealed class SwimmingMachine : PermanentMachine
{
    /// <summary>The swim route: at least six points (in, along the lane, out).</summary>
    public List<Transform> path = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (path.Count < 6)
            FitFloor.Engine.Log.Error($"Swimming lane {Name} has a route of {path.Count} points; a swim needs at least 6.");
        Job!.Path = path;
    }
}
