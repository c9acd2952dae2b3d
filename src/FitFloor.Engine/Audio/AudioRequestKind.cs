namespace FitFloor.Engine.Audio;

/// <summary>What an audio source asks the backend to do with its clip.</summary>
public enum AudioRequestKind { Play, OneShot, Stop, Update }
