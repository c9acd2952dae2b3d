using System.Globalization;

namespace FitFloor.Engine.Platform;

/// <summary>
/// The real-world time stamp in the name of a file kept aside (a broken save, a save replaced by a fresh start or
/// a scenario), in UTC to the millisecond, e.g. <c>20260101T093000125Z</c>.
/// </summary>
public static class FileStamp
{
    public static string Now()
    {
        // A kept file is named for when it was put aside in the real world; nothing in the game reads it back.
#pragma warning disable RS0030
        var now = DateTime.UtcNow;
#pragma warning restore RS0030
        return now.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
    }
}
