using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _Game.Comfort.Away;
using _Game.Comfort.Backups;
using _Game.Comfort.Goals;
using _Game.Comfort.Options;
using _Game.Comfort.Statistics;
using _Game.Comfort.Toasts;

namespace _Game.Comfort;

/// <summary>Adds the comfort features to the game scene: save backups, earnings while away, the next-goal pointer, toasts, the statistics panel, and their screens.</summary>
public static class ComfortBuilder
{
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var options = ComfortOptions.Load(DataFolder.PersistentDataPath);
        var root = world.CreateObject("Comfort");
        root.AddComponent<BackupKeeper>();
        var away = root.AddComponent<AwayKeeper>(k => k.Options = options);
        AwayDialog.Build(world, away);
        var recorder = root.AddComponent<StatisticsRecorder>();
        StatisticsPanel.Build(world, recorder);
        var feed = ToastFeed.Build(world, options);
        root.AddComponent<ToastWatch>(w => w.Feed = feed);
        ToastHistoryPanel.Build(world, feed);
        if (options.NextGoalPointer) NextGoalPointer.Build(world, root);
    }
}
