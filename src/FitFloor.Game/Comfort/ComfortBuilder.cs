using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _Game.Comfort.Away;
using _Game.Comfort.Backups;
using _Game.Comfort.Captions;
using _Game.Comfort.Goals;
using _Game.Comfort.Options;
using _Game.Comfort.Statistics;
using _Game.Comfort.Toasts;
using _Game.Settings;

namespace _Game.Comfort;

/// <summary>
/// Adds the comfort features to the game scene: save backups, earnings while away, the next-goal pointer, toasts, the
/// statistics panel, sound captions, their screens, and the settings window's comfort page, whose changes reach the features at once.
/// </summary>
public static class ComfortBuilder
{
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var settings = new ComfortSettings(ComfortOptions.Load(DataFolder.PersistentDataPath));
        WorldServices.Of(world).Set(settings);
        var options = settings.Options;
        var root = world.CreateObject("Comfort");
        root.AddComponent<BackupKeeper>();
        var away = root.AddComponent<AwayKeeper>(k => k.Options = options);
        AwayDialog.Build(world, away);
        var recorder = root.AddComponent<StatisticsRecorder>();
        StatisticsPanel.Build(world, recorder);
        var feed = ToastFeed.Build(world, options);
        root.AddComponent<ToastWatch>(w => w.Feed = feed);
        ToastHistoryPanel.Build(world, feed);
        SoundCaptionLine.Build(world, settings);
        var pointer = NextGoalPointer.Build(world, root);
        pointer.Enabled = options.NextGoalPointer;
        settings.Changed += changed =>
        {
            away.Options = changed;
            feed.Options = changed;
            pointer.Enabled = changed.NextGoalPointer;
        };
        if (world.FindObjectOfType<DeviceSettingsPanel>(includeInactive: true) is { } panel) ComfortPageBuilder.Build(panel, settings);
    }
}
