namespace _Game.Replay;

/// <summary>A replay file that cannot be read: not one, damaged, or from a newer version; the message says where.</summary>
public sealed class ReplayFormatException(string message, Exception? inner = null) : Exception(message, inner);
