using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Startup;

/// <summary>Scenes with only some managers, and a bare level template that tests can add probes to.</summary>
internal static class TestScenes
{
    public static SceneTemplate BareLevel(Action<SceneObject>? extra = null) => new(Level.TemplateName, root =>
    {
        root.AddComponent<Level>();
        extra?.Invoke(root);
    });

    /// <summary>The game manager with a level manager (over <paramref name="level"/>) and the game screen, each when asked for.</summary>
    public static Action<World> Required(bool levelManager = true, bool uiManager = true, bool scoreManager = false,
        SceneTemplate? level = null, Action<World>? extra = null) => world =>
    {
        world.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        if (levelManager)
            world.CreateObject(nameof(LevelManager)).AddComponent<LevelManager>(m => m.levelList.Add(level ?? BareLevel()));
        if (uiManager) InGameUiBuilder.Build(world, settingsWindow: null);
        if (scoreManager) world.CreateObject(nameof(ScoreManager)).AddComponent<ScoreManager>();
        extra?.Invoke(world);
    };
}
