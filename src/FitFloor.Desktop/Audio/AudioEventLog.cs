using System.Globalization;

namespace FitFloor.Desktop.Audio;

/// <summary>
/// One line per sound the backend started: the game time in seconds and the clip name, with "xN" when N requests of
/// that clip in one frame became one sound. Lets a check compare what was heard with what the game played.
/// </summary>
public sealed class AudioEventLog : IDisposable
{
    private readonly TextWriter _writer;

    public AudioEventLog(TextWriter writer) => _writer = writer ?? throw new ArgumentNullException(nameof(writer));

    public static AudioEventLog Create(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return new AudioEventLog(new StreamWriter(full, append: false) { AutoFlush = true });
    }

    public void Started(double gameSeconds, string clip, int count = 1) =>
        _writer.WriteLine(count > 1
            ? string.Create(CultureInfo.InvariantCulture, $"{gameSeconds:0.000} {clip} x{count}")
            : string.Create(CultureInfo.InvariantCulture, $"{gameSeconds:0.000} {clip}"));

    public void Dispose() => _writer.Dispose();
}
