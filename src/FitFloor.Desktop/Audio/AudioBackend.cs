using FitFloor.Engine;
using FitFloor.Engine.Audio;
using FitFloor.Engine.Scene;
using Raylib_cs;

namespace FitFloor.Desktop.Audio;

/// <summary>
/// Plays a world's <see cref="AudioOutbox"/> with raylib audio. Each clip is synthesised once (see
/// <see cref="ClipSynth"/>) with a few voices so quick repeats overlap; repeats of one clip in one frame become one
/// sound (<see cref="OneShotMerge"/>). A source's looping clip plays on the audio thread without a seam
/// (<see cref="LoopVoice"/>), and the whole mix passes a <see cref="PeakLimiter"/>, so it never clips. Without an
/// audio device every request is drained and dropped, quietly.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, Sound[]> _clips = new();
    private readonly Dictionary<string, float[]> _samples = new();
    private readonly Dictionary<string, int> _nextVoice = new();
    private readonly Dictionary<AudioSource, Sound> _playing = new();
    private readonly Dictionary<AudioSource, float> _requestedVolume = new();
    private readonly Dictionary<AudioSource, LoopVoice> _loops = new();
    private readonly List<AudioSource> _finished = new();
    private readonly List<LoopVoice> _fadingLoops = new();
    private readonly OneShotMerge _oneShots = new();
    private readonly LoopMixer _loopMixer = new();
    private readonly AudioEventLog? _log;
    private AudioStream _loopStream;
    private float _master = 1f, _effects = 1f;

    public bool Enabled { get; }
    public int Played { get; private set; }

    private AudioBackend(bool enabled, AudioEventLog? log)
    {
        Enabled = enabled;
        _log = log;
    }

    /// <summary>Opens the audio device if there is one, and prepares the game's clips.</summary>
    /// <param name="logPath">Where to list each sound as it starts (see <see cref="AudioEventLog"/>); null: nowhere.</param>
    public static AudioBackend Start(string? logPath = null)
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
                return new AudioBackend(false, null);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Audio is unavailable ({ex.Message}): sounds are off.");
            return new AudioBackend(false, null);
        }
        var backend = new AudioBackend(true, logPath == null ? null : AudioEventLog.Create(logPath));
        backend._loopStream = MixerHooks.Install(backend._loopMixer, new PeakLimiter(ClipSynth.SampleRate), ClipSynth.SampleRate);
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
        foreach (var (source, voice) in _playing)
            Raylib.SetSoundVolume(voice, _requestedVolume.GetValueOrDefault(source) * _effects);
        foreach (var (source, loop) in _loops)
            loop.SetLevel(_requestedVolume.GetValueOrDefault(source) * _effects);
    }

    /// <summary>Plays what the world asked for this frame.</summary>
    public void Pump(World world)
    {
        var outbox = AudioOutbox.For(world);
        double now = world.Time.GameTimeAsDouble;
        while (outbox.TryTake(out var request))
        {
            if (!Enabled) continue;
            if (request.Kind == AudioRequestKind.OneShot) _oneShots.Add(request.Clip, request.Volume, request.Pitch);
            else Handle(request, now);
        }
        if (!Enabled) return;

        foreach (var shot in _oneShots.Pending)
        {
            Start(shot.Clip, shot.Volume, shot.Pitch);
            _log?.Started(now, shot.Clip, shot.Count);
        }
        _oneShots.Clear();

        _finished.Clear();
        foreach (var (source, voice) in _playing)
        {
            if (source.IsDestroyed) Raylib.StopSound(voice);
            if (source.IsDestroyed || !Raylib.IsSoundPlaying(voice)) _finished.Add(source);
        }
        foreach (var (source, _) in _loops)
            if (source.IsDestroyed) _finished.Add(source);
        foreach (var s in _finished) StopSource(s);
        for (int i = _fadingLoops.Count - 1; i >= 0; i--)
        {
            if (!_fadingLoops[i].IsSilent) continue;
            _loopMixer.Remove(_fadingLoops[i]);
            _fadingLoops.RemoveAt(i);
        }
    }

    private void Handle(AudioRequest r, double now)
    {
        float volume = r.Mute ? 0f : Math.Clamp(r.Volume, 0f, 1f);
        switch (r.Kind)
        {
            case AudioRequestKind.Play when r.Loop:
                PlayLoop(r.Source, r.Clip, volume);
                if (volume > 0f) _log?.Started(now, r.Clip);
                break;
            case AudioRequestKind.Play:
                StopSource(r.Source);
                _requestedVolume[r.Source] = volume;
                _playing[r.Source] = Start(r.Clip, volume, r.Pitch);
                _log?.Started(now, r.Clip);
                break;
            case AudioRequestKind.Stop:
                StopSource(r.Source);
                break;
            case AudioRequestKind.Update:
                if (_loops.TryGetValue(r.Source, out var loop))
                {
                    bool wasSilent = loop.Level <= 0f;
                    _requestedVolume[r.Source] = volume;
                    loop.SetLevel(volume * _effects);
                    if (wasSilent && loop.Level > 0f) _log?.Started(now, loop.Clip);
                }
                else if (_playing.TryGetValue(r.Source, out var voice))
                {
                    _requestedVolume[r.Source] = volume;
                    Raylib.SetSoundVolume(voice, volume * _effects);
                }
                break;
        }
    }

    private void PlayLoop(AudioSource source, string clip, float volume)
    {
        if (_playing.ContainsKey(source)) StopSource(source);
        if (!_loops.TryGetValue(source, out var loop) || loop.Clip != clip)
        {
            if (loop != null) FadeOut(loop);
            loop = new LoopVoice(clip, Samples(clip), ClipSynth.SampleRate);
            _loops[source] = loop;
            _loopMixer.Add(loop);
        }
        _requestedVolume[source] = volume;
        loop.Restart(volume * _effects);
    }

    private void StopSource(AudioSource source)
    {
        _requestedVolume.Remove(source);
        if (_loops.Remove(source, out var loop)) FadeOut(loop);
        if (_playing.Remove(source, out var voice)) Raylib.StopSound(voice);
    }

    // The voice fades on the audio thread and leaves the mix once it is silent.
    private void FadeOut(LoopVoice loop)
    {
        loop.SetLevel(0f);
        _fadingLoops.Add(loop);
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
        var samples = Samples(clip);
        AudioClips.SetLength(clip, ClipSynth.Seconds(samples));
        var sound = ClipSynth.WithWave(ClipSynth.ToPcm16(samples), static wave => Raylib.LoadSoundFromWave(wave));
        voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        _clips[clip] = voices;
        return voices;
    }

    // A loop voice only reads its samples, so one copy serves every voice of the clip.
    private float[] Samples(string clip)
    {
        if (!_samples.TryGetValue(clip, out var samples)) _samples[clip] = samples = ClipSynth.For(clip);
        return samples;
    }

    public void Dispose()
    {
        _log?.Dispose();
        if (!Enabled) return;
        MixerHooks.Remove(_loopStream);
        foreach (var voices in _clips.Values)
        {
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
