namespace FitFloor.Desktop.Audio;

/// <summary>
/// A clip that plays round and round with no seam: the audio thread reads it sample by sample, so each pass starts
/// exactly where the last one ended, whatever the frame rate. The game thread only sets its level. Going from silent
/// to audible rewinds it to the clip's start (a tick's start for the payment loop); a level change fades over a few
/// milliseconds so muting never cuts a sound off with a click.
/// </summary>
public sealed class LoopVoice
{
    public const float FadeSeconds = 0.005f;

    private readonly float[] _samples;
    private readonly float _fadeStep;
    // Written by the game thread, read by the audio thread.
    private float _target;
    private int _rewindPending;
    // The audio thread's own.
    private float _gain;
    private int _cursor;

    public LoopVoice(string clip, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) throw new ArgumentException($"The looping clip \"{clip}\" has no samples.", nameof(samples));
        Clip = clip;
        _samples = samples;
        _fadeStep = 1f / (FadeSeconds * sampleRate);
    }

    public string Clip { get; }

    /// <summary>The level last asked for (0 is silent).</summary>
    public float Level => Volatile.Read(ref _target);

    /// <summary>Nothing is heard and nothing is asked for: the voice can leave the mix without a click.</summary>
    public bool IsSilent => Volatile.Read(ref _target) <= 0f && Volatile.Read(ref _rewindPending) == 0 && Volatile.Read(ref _gain) <= 0f;

    /// <summary>Plays from the clip's start at <paramref name="level"/> (fading out first what plays now).</summary>
    public void Restart(float level)
    {
        Volatile.Write(ref _target, Math.Clamp(level, 0f, 1f));
        Volatile.Write(ref _rewindPending, 1);
    }

    /// <summary>Changes the level; from silence it starts again at the clip's start, never in the middle of it.</summary>
    public void SetLevel(float level)
    {
        level = Math.Clamp(level, 0f, 1f);
        bool wasSilent = Volatile.Read(ref _target) <= 0f;
        Volatile.Write(ref _target, level);
        if (wasSilent && level > 0f) Volatile.Write(ref _rewindPending, 1);
    }

    /// <summary>Adds the next <c>output.Length</c> samples of the loop into <paramref name="output"/> (audio thread).</summary>
    public void MixInto(Span<float> output)
    {
        float target = Volatile.Read(ref _target);
        bool rewind = Volatile.Read(ref _rewindPending) != 0;
        if (!rewind && target <= 0f && _gain <= 0f) return;

        for (int i = 0; i < output.Length; i++)
        {
            if (rewind)
            {
                if (_gain <= 0f)
                {
                    // The clip starts on a zero crossing, so it can come in at full level.
                    _cursor = 0;
                    _gain = target;
                    rewind = false;
                    Interlocked.CompareExchange(ref _rewindPending, 0, 1);
                }
                else _gain = MathF.Max(0f, _gain - _fadeStep);
            }
            else if (_gain < target) _gain = MathF.Min(target, _gain + _fadeStep);
            else if (_gain > target) _gain = MathF.Max(target, _gain - _fadeStep);

            if (_gain > 0f) output[i] += _samples[_cursor] * _gain;
            if (++_cursor == _samples.Length) _cursor = 0;
        }
    }
}
