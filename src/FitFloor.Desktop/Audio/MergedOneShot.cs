namespace FitFloor.Desktop.Audio;

/// <summary>One clip to start this frame, standing for <see cref="Count"/> requests of it.</summary>
public readonly record struct MergedOneShot(string Clip, float Volume, float Pitch, int Count);
