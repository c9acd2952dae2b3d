using FitFloor.Engine.Scene;
using _Game.Scripts.Gym;

namespace _Game.Scripts.Levels;

/// <summary>What one world's level builds under its root: the authored gym unless its session chose otherwise.</summary>
public sealed class LevelContent
{
    public static LevelContent Of(World world) => WorldServices.Of(world).Get<LevelContent>();

    public Action<SceneObject> Build { get; set; } = GymBuilder.Build;
}
