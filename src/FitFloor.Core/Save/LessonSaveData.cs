namespace _TalvexCore.Scripts.Save;

/// <summary>The rewarded-ad unlock progress of one studio lesson; <c>id</c> identifies the entry.</summary>
/// <remarks>The public field names are the keys of the save file, so they must not be renamed.</remarks>
public sealed class LessonSaveData
{
    public string id = string.Empty;
    public int adsPlayedCount;

    /// <summary>An empty entry; the JSON reader fills it from the file.</summary>
    public LessonSaveData()
    {
    }

    public LessonSaveData(string id, int adsPlayedCount)
    {
        this.id = id;
        this.adsPlayedCount = adsPlayedCount;
    }
}
