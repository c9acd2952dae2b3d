using FitFloor.Engine.Scene;

namespace _Game.Hosting;

/// <summary>Builds "GameScene": the manager objects and the level template the level manager instantiates.</summary>
public static class GameSceneBuilder
{
    public static void Build(World world)
    {
        // The managers and the gym level are added here as they are written.
        _ = world;
    }
}
