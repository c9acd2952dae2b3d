namespace FitFloor.Engine;

/// <summary>How serious a <see cref="Log"/> line is.</summary>
public enum LogLevel { Info, Warning, Error }
