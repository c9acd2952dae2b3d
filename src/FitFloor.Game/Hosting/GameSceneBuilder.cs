using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Settings;

namespace _Game.Hosting;

/// <summary>
/// Builds "GameScene": one object per manager, the settings window, the game screen and the camera rig. The level
/// itself is a template that the level manager instantiates at start-up. Creation callbacks run after the whole
/// scene is built, in execution order, so the game manager is created first wherever it stands here.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Manager<GameManager>(world);
        Manager<AudioManager>(world, AudioClipHelper.ApplyGameClips);
        Manager<HapticManager>(world);
        Manager<InputManager>(world);
        Manager<PoolManager>(world);
        Manager<ScoreManager>(world);
        Manager<LevelManager>(world, m => m.levelList.Add(Level.CreateTemplate()));

        // Built active: the start-of-game restore finds it and hides it.
        var settings = SettingsWindowBuilder.Build(world);
        InGameUiBuilder.Build(world, settings.SceneObject);
        CameraRigBuilder.Build(world);
    }

    private static T Manager<T>(World world, Action<T>? configure = null) where T : Behaviour, new() =>
        world.CreateObject(typeof(T).Name).AddComponent<T>(m => configure?.Invoke(m));
}
