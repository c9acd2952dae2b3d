namespace FitFloor.Desktop.Settings;

/// <summary>The outcome of binding a key: whether it took, and a line for the player either way.</summary>
public readonly record struct RebindResult(bool Done, string Message);
