namespace FitFloor.Desktop.Audio;

/// <summary>
/// Collects the one-shot sounds asked for in one frame and keeps one per clip, at the loudest volume asked for. Copies
/// of a clip started together add up in phase: three boxes handed over at once would be one thump three times as loud.
/// </summary>
public sealed class OneShotMerge
{
    private readonly List<MergedOneShot> _pending = new();

    /// <summary>This frame's clips in the order they were first asked for.</summary>
    public IReadOnlyList<MergedOneShot> Pending => _pending;

    public void Add(string clip, float volume, float pitch)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Clip != clip) continue;
            _pending[i] = p with { Volume = MathF.Max(p.Volume, volume), Count = p.Count + 1 };
            return;
        }
        _pending.Add(new MergedOneShot(clip, volume, pitch, 1));
    }

    public void Clear() => _pending.Clear();
}
