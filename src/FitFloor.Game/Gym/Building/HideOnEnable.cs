using FitFloor.Engine.Scene;

namespace _Game.Scripts.Gym;

/// <summary>
/// Hides other objects as soon as this one becomes active: the grass that covers the pool's hole in the ground
/// while the pool's line is closed goes when the line opens.
/// </summary>
public sealed class HideOnEnable : Behaviour
{
    public List<SceneObject> targets = new();

    protected override void OnEnable()
    {
        foreach (var target in targets)
            if (!target.IsDestroyed) target.SetActive(false);
    }
}
