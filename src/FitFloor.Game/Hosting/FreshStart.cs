using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _Game.Hosting;

/// <summary>Starting from a new save never deletes the old one: it is renamed with a timestamp.</summary>
internal static class FreshStart
{
    public const string SaveFileName = "SaveFile2.talvex";

    public static void SetAsideSaveFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, SaveFileName);
        if (!File.Exists(path)) return;
        var aside = $"{path}.before-fresh-{FileStamp.Now()}";
        File.Move(path, aside);
        Log.Info($"Fresh start: the previous save was kept as {Path.GetFileName(aside)}.");
    }
}
