namespace FitFloor.Engine.Audio;

/// <summary>Known clip lengths in seconds, so sources can report whether they are still playing without a backend.</summary>
public static class AudioClips
{
    private static readonly Dictionary<string, float> Lengths = new();
    public const float DefaultLength = 0.5f;

    public static void SetLength(string clip, float seconds) { lock (Lengths) Lengths[clip] = seconds; }

    public static float LengthOf(string clip)
    {
        lock (Lengths) return Lengths.TryGetValue(clip, out var s) ? s : DefaultLength;
    }
}
