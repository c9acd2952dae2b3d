using FitFloor.Engine;
using FitFloor.Engine.Audio;
using FitFloor.Engine.Scene;
using Raylib_cs;

namespace FitFloor.Desktop.Audio;

/// <summary>
/// Plays a world's <see cref="AudioOutbox"/> with raylib audio. Each clip is synthesised once (see
/// <see cref="ClipSynth"/>) with a few voices so quick repeats overlap; a source's looping clip restarts when
/// it ends. Without an audio device every request is drained and dropped, quietly.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, Sound[]> _clips = new();
    private readonly Dictionary<string, int> _nextVoice = new();
    private readonly Dictionary<AudioSource, (Sound Voice, bool Loop)> _playing = new();
    private readonly List<AudioSource> _finished = new();
    private readonly Dictionary<AudioSource, float> _requestedVolume = new();
    private float _master = 1f, _effects = 1f;

    public bool Enabled { get; }
    public int Played { get; private set; }

    private AudioBackend(bool enabled) => Enabled = enabled;

    /// <summary>Opens the audio device if there is one, and prepares the game's clips.</summary>
    public static AudioBackend Start()
    {
        foreach (var clip in ClipSynth.KnownClips) AudioClips.SetLength(clip, ClipSynth.Seconds(ClipSynth.For(clip)));
        try
        {
            AlsaQuiet.Install();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No audio device: sounds are off.");
                return new AudioBackend(false);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Audio is unavailable ({ex.Message}): sounds are off.");
            return new AudioBackend(false);
        }
        var backend = new AudioBackend(true);
        foreach (var clip in ClipSynth.KnownClips) backend.Voices(clip);
        return backend;
    }

    /// <summary>
    /// The player's volumes, 0-1: the master volume is the device's, the effects volume scales every game sound (all
    /// of them are effects: there is no music). Sounds already playing follow at once.
    /// </summary>
    public void SetVolumes(float master, float effects)
    {
        master = Math.Clamp(master, 0f, 1f);
        effects = Math.Clamp(effects, 0f, 1f);
        if (master != _master && Enabled) Raylib.SetMasterVolume(master);
        _master = master;
        if (effects == _effects) return;
        _effects = effects;
        if (!Enabled) return;
        foreach (var (source, (voice, _)) in _playing)
            Raylib.SetSoundVolume(voice, _requestedVolume.GetValueOrDefault(source) * _effects);
    }

    /// <summary>Plays what the world asked for this frame and keeps looping sources going.</summary>
    public void Pump(World world)
    {
        var outbox = AudioOutbox.For(world);
        while (outbox.TryTake(out var request))
        {
            if (!Enabled) continue;
            Handle(request);
        }
        if (!Enabled) return;

        _finished.Clear();
        foreach (var (source, (voice, loop)) in _playing)
        {
            if (source.IsDestroyed) { Raylib.StopSound(voice); _finished.Add(source); }
            else if (!Raylib.IsSoundPlaying(voice))
            {
                if (loop) Raylib.PlaySound(voice);
                else _finished.Add(source);
            }
        }
        foreach (var s in _finished)
        {
            _playing.Remove(s);
            _requestedVolume.Remove(s);
        }
    }

    private void Handle(AudioRequest r)
    {
        switch (r.Kind)
        {
            case AudioRequestKind.Play:
                StopSource(r.Source);
                _requestedVolume[r.Source] = r.Mute ? 0f : Math.Clamp(r.Volume, 0f, 1f);
                _playing[r.Source] = (Start(r.Clip, r.Mute ? 0f : r.Volume, r.Pitch), r.Loop);
                break;
            case AudioRequestKind.OneShot:
                Start(r.Clip, r.Volume, r.Pitch);
                break;
            case AudioRequestKind.Stop:
                StopSource(r.Source);
                break;
            case AudioRequestKind.Update:
                if (!_playing.TryGetValue(r.Source, out var p)) break;
                _requestedVolume[r.Source] = r.Mute ? 0f : Math.Clamp(r.Volume, 0f, 1f);
                Raylib.SetSoundVolume(p.Voice, _requestedVolume[r.Source] * _effects);
                break;
        }
    }

    private void StopSource(AudioSource source)
    {
        _requestedVolume.Remove(source);
        if (!_playing.Remove(source, out var p)) return;
        Raylib.StopSound(p.Voice);
    }

    private Sound Start(string clip, float volume, float pitch)
    {
        var voices = Voices(clip);
        int next = _nextVoice.GetValueOrDefault(clip);
        var voice = voices[next];
        foreach (var v in voices)
            if (!Raylib.IsSoundPlaying(v)) { voice = v; break; }
        _nextVoice[clip] = (next + 1) % voices.Length;
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f) * _effects);
        Raylib.SetSoundPitch(voice, Math.Clamp(pitch, 0.25f, 4f));
        Raylib.PlaySound(voice);
        Played++;
        return voice;
    }

    private Sound[] Voices(string clip)
    {
        if (_clips.TryGetValue(clip, out var voices)) return voices;
        var samples = ClipSynth.For(clip);
        AudioClips.SetLength(clip, ClipSynth.Seconds(samples));
        var sound = ClipSynth.WithWave(ClipSynth.ToPcm16(samples), static wave => Raylib.LoadSoundFromWave(wave));
        voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        _clips[clip] = voices;
        return voices;
    }

    public void Dispose()
    {
        if (!Enabled) return;
        foreach (var voices in _clips.Values)
        {
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
