namespace _TalvexCore.Scripts.Save;

/// <summary>
/// The save file is there but the file system will not hand it over (no permission, a folder in its place, an I/O
/// error). Unlike a damaged file, which is kept aside and replaced by a fresh start, this stops the start: the
/// file may hold the player's progress, and nothing may be written over it.
/// </summary>
public sealed class SaveFileUnreadableException : IOException
{
    public SaveFileUnreadableException(string path, string cause, Exception? inner = null)
        : base($"The save file '{path}' cannot be read ({cause}). Nothing was changed; fix its permissions or move it away, then start again.", inner)
    {
        SavePath = path;
        Cause = cause;
    }

    public string SavePath { get; }

    public string Cause { get; }
}
