using System.Collections;
using FitFloor.Engine.Audio;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Utils;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Plays effects, user-interface sounds and a music track by clip name, and one looping sound (the purchase-zone
/// payment) that stays audible only while someone asks for it at least every <see cref="ContinuousSoundHoldSeconds"/>.
/// Everything goes quiet while a full-screen advertisement is open.
/// </summary>
public sealed class AudioManager : Behaviour, IInitializable
{
    public const string MissingClipMessage = "Given audio clip name doesn't exist in Audio Manager";
    public const float ContinuousSoundHoldSeconds = 0.3f;

    public List<string> sFXClipList = [];
    public List<string> soundTrackClipList = [];
    public List<string> uiClipList = [];

    // Sources left unset in the scene are made as children when the manager is initialized.
    public AudioSource? sfxAudioSource;
    public AudioSource? soundTrackAudioSource;
    public AudioSource? uiAudioSource;
    public AudioSource? continuousAudioSourceSample;

    private bool _disableAudio;
    private bool _lastStatus;
    private float _countinuousTimer;
    private bool _continuousRoutinePlaying;
    private bool _initialized;
    private IFullScreenAdEvents? _adEvents;

    public Dictionary<string, string> SfxClipNameAudioDict { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> SoundTrackClipNameAudioDict { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> UIClipNameAudioDict { get; } = new(StringComparer.Ordinal);

    public event EventHandler? OnSfxAudioClipStarted;
    public event EventHandler? OnSoundTrackAudioClipStarted;
    public event EventHandler? OnUIAudioClipStarted;

    /// <summary>A clip, by its name, began to be heard (the payment loop each time it turns audible); for captions.</summary>
    public event Action<string>? ClipHeard;

    /// <summary>Sound off. Setting it stops what plays (when off) and never resumes anything by itself.</summary>
    public bool DisableAudio
    {
        get => _disableAudio;
        set
        {
            _disableAudio = value;
            StopAndPlayAllAudioSources(value);
        }
    }

    /// <summary>The looping payment sound is requested and not yet timed out.</summary>
    public bool IsContinuousSoundAudible => _initialized && ContinuousSource.IsPlaying && !ContinuousSource.Mute;

    private AudioSource SfxSource => sfxAudioSource ?? throw NotInitialized();
    private AudioSource SoundTrackSource => soundTrackAudioSource ?? throw NotInitialized();
    private AudioSource UiSource => uiAudioSource ?? throw NotInitialized();
    private AudioSource ContinuousSource => continuousAudioSourceSample ?? throw NotInitialized();

    public void Initialize()
    {
        // The registry may initialize an instance more than once; the maps and subscriptions are made once.
        if (_initialized) return;

        _adEvents = World.FindObjectOfType<IFullScreenAdEvents>();
        if (_adEvents != null)
        {
            _adEvents.InterOpenedAction += OnAdStart;
            _adEvents.RewardedOpenedAction += OnAdStart;
            _adEvents.InterClosedAction += OnAdEnd;
            _adEvents.RewardedClosedAction += OnAdEnd;
        }

        Fill(SfxClipNameAudioDict, sFXClipList, nameof(sFXClipList));
        Fill(SoundTrackClipNameAudioDict, soundTrackClipList, nameof(soundTrackClipList));
        Fill(UIClipNameAudioDict, uiClipList, nameof(uiClipList));

        sfxAudioSource ??= CreateSource("SfxAudioSource", loop: false);
        soundTrackAudioSource ??= CreateSource("SoundTrackAudioSource", loop: true);
        uiAudioSource ??= CreateSource("UIAudioSource", loop: false);
        continuousAudioSourceSample ??= CreateSource("ContinuousAudioSource", loop: true);

        if (!SoundTrackClipNameAudioDict.TryGetValue(AudioClipHelper.StrPurchase, out var continuousClip))
            throw new InvalidOperationException(
                $"The continuous sound \"{AudioClipHelper.StrPurchase}\" must be in the music-track clip list of the Audio Manager.");
        var continuous = ContinuousSource;
        continuous.Clip = continuousClip;
        continuous.Mute = true;
        continuous.Loop = true;

        _initialized = true;
    }

    public void PlaySfxAudio(string sfxClipName, bool changePitch)
    {
        if (_disableAudio) return;
        OnSfxAudioClipStarted?.Invoke(this, EventArgs.Empty);
        ClipHeard?.Invoke(sfxClipName);
        var clip = Lookup(SfxClipNameAudioDict, sfxClipName);
        var source = SfxSource;
        source.Pitch = changePitch ? GameRandom.Range(World.Random, 0.95f, 1.05f) : 1f;
        source.PlayOneShot(clip);
    }

    public void PlaySoundTrackAudio(string soundTrackClipName)
    {
        if (_disableAudio) return;
        OnSoundTrackAudioClipStarted?.Invoke(this, EventArgs.Empty);
        ClipHeard?.Invoke(soundTrackClipName);
        var clip = Lookup(SoundTrackClipNameAudioDict, soundTrackClipName);
        var source = SoundTrackSource;
        source.Clip = clip;
        source.Play();
    }

    public void StopSoundTrackAudio() => SoundTrackSource.Stop();

    public void PlayUIAudio(string uiClipName)
    {
        if (_disableAudio) return;
        OnUIAudioClipStarted?.Invoke(this, EventArgs.Empty);
        ClipHeard?.Invoke(uiClipName);
        var clip = Lookup(UIClipNameAudioDict, uiClipName);
        UiSource.PlayOneShot(clip);
    }

    /// <summary>Keeps the payment loop audible for another <see cref="ContinuousSoundHoldSeconds"/>; callers ask every frame.</summary>
    public void PlayContinuousSound()
    {
        if (_disableAudio) return;
        var source = ContinuousSource;
        if (!source.IsPlaying)
        {
            source.Mute = false;
            source.Play();
            ClipHeard?.Invoke(source.Clip);
        }
        else if (source.Mute)
        {
            source.Mute = false;
            source.ApplySettings();
            ClipHeard?.Invoke(source.Clip);
        }
        _countinuousTimer = 0f;
        if (!_continuousRoutinePlaying) StartRoutine(ContinuousSoundWatcher());
    }

    public void StopAndPlayAllAudioSources(bool isTrue)
    {
        if (!_initialized) return;
        var continuous = ContinuousSource;
        if (isTrue)
        {
            SoundTrackSource.Stop();
            SfxSource.Stop();
            UiSource.Stop();
            SetMuted(continuous, true);
            continuous.Stop();
        }
        else
        {
            continuous.Loop = true;
            SetMuted(continuous, true);
        }
    }

    public void OnAdStart()
    {
        _lastStatus = DisableAudio;
        DisableAudio = true;
    }

    public void OnAdEnd()
    {
        // Only the manager's state: the player's saved choice is not touched by an advertisement.
        _disableAudio = _lastStatus;
        StopAndPlayAllAudioSources(_lastStatus);
    }

    protected override void OnDisable()
    {
        // The watcher stops with this behaviour; without this the next request would never start a new one.
        _continuousRoutinePlaying = false;
        if (_initialized) SetMuted(ContinuousSource, true);
    }

    protected override void OnDestroy()
    {
        // The ads manager outlives the scene; leaving these behind would call into a destroyed manager.
        if (_adEvents == null) return;
        _adEvents.InterOpenedAction -= OnAdStart;
        _adEvents.RewardedOpenedAction -= OnAdStart;
        _adEvents.InterClosedAction -= OnAdEnd;
        _adEvents.RewardedClosedAction -= OnAdEnd;
        _adEvents = null;
    }

    private IEnumerator ContinuousSoundWatcher()
    {
        _continuousRoutinePlaying = true;
        while (_countinuousTimer < ContinuousSoundHoldSeconds)
        {
            _countinuousTimer += Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        // It keeps looping silently, so the next request resumes it at once.
        SetMuted(ContinuousSource, true);
        _continuousRoutinePlaying = false;
    }

    private static void SetMuted(AudioSource source, bool mute)
    {
        if (source.Mute == mute) return;
        source.Mute = mute;
        source.ApplySettings();
    }

    private static string Lookup(Dictionary<string, string> clips, string clipName) =>
        clips.TryGetValue(clipName, out var clip) ? clip : throw new ArgumentNullException(clipName, MissingClipMessage);

    private static void Fill(Dictionary<string, string> clips, List<string> names, string listName)
    {
        clips.Clear();
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name))
                throw new ArgumentException($"The Audio Manager's {listName} holds a clip without a name.", listName);
            if (!clips.TryAdd(name, name))
                throw new ArgumentException($"The Audio Manager's {listName} holds two clips named \"{name}\".", listName);
        }
    }

    private AudioSource CreateSource(string name, bool loop)
    {
        var obj = World.CreateObject(name, Transform);
        return obj.AddComponent<AudioSource>(s => s.Loop = loop);
    }

    private static InvalidOperationException NotInitialized() =>
        new("The Audio Manager is used before it was initialized; look it up through Singleton.Get<AudioManager>().");
}
