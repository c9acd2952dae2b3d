namespace FitFloor.Engine.Platform;

/// <summary>
/// The app's persistent data folder: where the save file, settings, remote config and analytics log live.
/// The host sets it once at start-up (from --data-dir or the user's data folder); tests point it at a temp folder.
/// </summary>
public static class DataFolder
{
    private static string? _path;

    /// <summary>The folder path without a trailing separator. Created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            _path ??= DefaultPath();
            Directory.CreateDirectory(_path);
            return _path;
        }
        set => _path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    }

    /// <summary>The folder set so far, without creating it; null while none was set.</summary>
    public static string? ConfiguredPath => _path;

    public static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "FitFloor");
    }
}
