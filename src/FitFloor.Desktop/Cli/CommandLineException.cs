namespace FitFloor.Desktop.Cli;

/// <summary>The command line cannot be run as given; the message says what to change.</summary>
public sealed class CommandLineException(string message) : Exception(message);
