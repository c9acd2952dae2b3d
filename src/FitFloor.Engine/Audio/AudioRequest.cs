namespace FitFloor.Engine.Audio;

/// <summary>One thing an audio source asked the backend to do.</summary>
public readonly record struct AudioRequest(AudioRequestKind Kind, AudioSource Source, string Clip, float Volume, float Pitch, bool Loop, bool Mute);
