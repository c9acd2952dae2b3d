namespace FitFloor.Desktop.Audio;

/// <summary>
/// The looping voices that play, summed into one mono stream on the audio thread. The game thread adds and removes
/// voices by swapping the whole list, so the audio thread never sees it half changed and never waits for a lock.
/// </summary>
public sealed class LoopMixer
{
    private LoopVoice[] _voices = [];

    public int Count => Volatile.Read(ref _voices).Length;

    public void Add(LoopVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        var now = Volatile.Read(ref _voices);
        if (Array.IndexOf(now, voice) >= 0) return;
        Volatile.Write(ref _voices, [.. now, voice]);
    }

    public void Remove(LoopVoice voice)
    {
        var now = Volatile.Read(ref _voices);
        if (Array.IndexOf(now, voice) < 0) return;
        Volatile.Write(ref _voices, Array.FindAll(now, v => v != voice));
    }

    /// <summary>Writes the next <c>output.Length</c> samples of all voices together (audio thread).</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        foreach (var voice in Volatile.Read(ref _voices)) voice.MixInto(output);
    }
}
