namespace FitFloor.Engine.Tests.Core;

/// <summary>Takes its execution order from <see cref="EarlyProbe"/>.</summary>
internal sealed class InheritedEarlyProbe : EarlyProbe;
