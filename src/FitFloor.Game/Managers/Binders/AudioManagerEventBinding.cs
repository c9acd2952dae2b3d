/*
 * Attaches one empty static handler to each of three audio manager events when the game manager is
 * passed to Bind.
 */
using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers.Binders;

/// <summary>Listens to the audio manager's clip-started events; nothing reacts to them yet.</summary>
public sealed class AudioManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        // The pattern also fails on a null AudioManager, so a game without one subscribes nothing.
        if (state is not GameManager { AudioManager: { } audioManager }) return;
        // Call once per audio manager, since another Bind would add the same handlers again.
        audioManager.OnSfxAudioClipStarted += OnSfxAudioClipStarted;
        audioManager.OnSoundTrackAudioClipStarted += OnSoundTrackAudioClipStarted;
        audioManager.OnUIAudioClipStarted += OnUIAudioClipStarted;
    }

    private static void OnSfxAudioClipStarted(object? sender, EventArgs e) { }

    private static void OnSoundTrackAudioClipStarted(object? sender, EventArgs e) { }

    private static void OnUIAudioClipStarted(object? sender, EventArgs e) { }
}
