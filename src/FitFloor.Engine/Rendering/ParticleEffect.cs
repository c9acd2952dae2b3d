using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;

namespace FitFloor.Engine.Rendering;

/// <summary>A burst or stream of simple particles (confetti, splash, sparkles) that the front end animates.</summary>
public sealed class ParticleEffect : Behaviour, IPoolListener
{
    public string Kind { get; set; } = "sparkle";
    public Color Color { get; set; } = Color.Yellow;
    /// <summary>Seconds one play lasts; ignored while <see cref="Loop"/>.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public float Scale { get; set; } = 1f;

    public bool IsPlaying => _playing && (Loop || World.Time.GameTime - StartedAt < Duration);
    /// <summary>Game time of the last <see cref="Play"/>; the front end derives particle positions from it.</summary>
    public float StartedAt { get; private set; }
    private bool _playing;

    public void Play() { _playing = true; StartedAt = World.Time.GameTime; }
    public void Stop() => _playing = false;

    protected internal override void Awake() { if (PlayOnAwake) Play(); }

    // Handed out again by a pool: as on a new effect, it plays only if it plays on awake.
    void IPoolListener.OnTakenFromPool() { if (PlayOnAwake) Play(); else Stop(); }
    void IPoolListener.OnReturnedToPool() => Stop();
    protected internal override void OnAddedToWorld() => RenderRegistry.For(World).Add(this);
    protected internal override void OnRemovedFromWorld() => RenderRegistry.For(World).Remove(this);
}
