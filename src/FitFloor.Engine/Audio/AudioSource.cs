/*
 * Posts play and stop requests to the world's outbox and keeps its own start time, so whether a
 * clip still sounds is worked out from the clock and the clip's registered length, not asked of
 * the backend.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Audio;

/// <summary>Plays named clips. Requests go to the world's <see cref="AudioOutbox"/>, which the front end's audio backend drains.</summary>
public sealed class AudioSource : Behaviour
{
    private float _startedAt = float.NegativeInfinity;
    private bool _playing;

    public string Clip { get; set; } = "";
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>
    /// _playing stays true after a clip runs out, so the time test ends it: at the default 0.5 s
    /// length, a start at 10 reads false from 10.5. A loop reads true until Stop.
    /// </summary>
    public bool IsPlaying => _playing && (Loop || World.Time.UnscaledTime - _startedAt < AudioClips.LengthOf(Clip));

    public void Play()
    {
        if (string.IsNullOrEmpty(Clip)) return;
        _playing = true;
        _startedAt = World.Time.UnscaledTime;
        AudioOutbox.For(World).Post(new AudioRequest(AudioRequestKind.Play, this, Clip, Volume, Pitch, Loop, Mute));
    }

    /// <summary>
    /// Leaves _playing and _startedAt alone, so a one-shot doesn't affect IsPlaying, and Stop posts
    /// nothing for it alone.
    /// </summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (string.IsNullOrEmpty(clip) || Mute) return;
        AudioOutbox.For(World).Post(new AudioRequest(AudioRequestKind.OneShot, this, clip, Volume * volumeScale, Pitch, false, false));
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        AudioOutbox.For(World).Post(new AudioRequest(AudioRequestKind.Stop, this, Clip, 0f, Pitch, Loop, Mute));
    }

    /// <summary>Tells the backend about a changed volume or mute flag on a playing source.</summary>
    public void ApplySettings() =>
        AudioOutbox.For(World).Post(new AudioRequest(AudioRequestKind.Update, this, Clip, Volume, Pitch, Loop, Mute));

    protected internal override void Awake() { if (PlayOnAwake) Play(); }
    protected internal override void OnDisable() => Stop();
}
