using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Comfort;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Emoji;
using _Game.Scripts.Items;
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _Game.Scripts.Monetization;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Upgrades;
using _Game.Settings;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Settings;

namespace _Game.Hosting;

/// <summary>
/// Builds "GameScene": one object per manager and analytics component (the ads, item and emoji managers among them), the settings window, the game screen, the popup manager,
/// the advertising screen (banner, sponsored card, "No ad available" notice) and the camera rig. The level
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
        Manager<GymJobManager>(world);
        Manager<HapticManager>(world);
        Manager<InputManager>(world);
        Manager<PoolManager>(world);
        Manager<ScoreManager>(world);
        Manager<UpgradeManager>(world, m => m.allUpgradesList.AddRange(UpgradeCatalogue.Create()));
        Manager<LevelManager>(world, m => m.levelList.Add(Level.CreateTemplate()));
        Manager<ControllerAnalytics>(world);
        Manager<ComManager>(world);
        Manager<AdsManager>(world);
        Manager<ItemManager>(world, GymItems.Configure);
        EmojiManagerBuilder.Build(world);

        // Built active: the start-of-game restore finds it and hides it.
        var device = WorldServices.Of(world).Find<IDeviceSettings>();
        var settings = SettingsWindowBuilder.Build(world, wide: device != null);
        if (device != null) DeviceSettingsScreenBuilder.Build(settings, device);
        InGameUiBuilder.Build(world, settings.SceneObject);
        PopupManagerBuilder.Build(world);
        AdScreenBuilder.Build(world);
        _Game.Scripts.Monetization.Cheats.InGameCheatBuilder.Build(world);
        world.CreateObject("Joystick").AddComponent<FloatingJoystick>();
        world.CreateObject("UiFocus").AddComponent<UiFocusNavigator>();
        BuildCamera(world);
        ComfortBuilder.Build(world);
    }

    /// <summary>Where the camera looks until the player character takes over as its follow target.</summary>
    public static readonly Vector3 CameraFocus = new(0f, 0f, 1f);

    private static void BuildCamera(World world)
    {
        var cameraManager = CameraRigBuilder.Build(world);
        var focus = world.CreateObject("Camera Focus");
        focus.Transform.Position = CameraFocus;
        cameraManager.GetComponent<StateDrivenCamera>()!.Follow = focus.Transform;
        // The line's width (and a margin each side for the signs on its walls) stays in view at the game view's distance, in any window shape.
        if (world.FindObjectOfType<CameraBrain>() is { } brain)
        {
            float distance = CameraRigBuilder.Views[(int)CameraStateHelper.Game].Offset.Length();
            brain.minimumHorizontalFieldOfView = 2f * MathF.Atan((_Game.Scripts.Gym.GymLayouts.HalfWidth + LineMargin) / distance) * (180f / MathF.PI);
        }
    }

    /// <summary>Floor beside the line's walls that the game view keeps in sight, in units.</summary>
    public const float LineMargin = 2.5f;

    private static T Manager<T>(World world, Action<T>? configure = null) where T : Behaviour, new() =>
        world.CreateObject(typeof(T).Name).AddComponent<T>(m => configure?.Invoke(m));
}
