using FitFloor.Testing;

namespace FitFloor.Core.Tests.Registry;

/// <summary>An empty registry that searches a world of its own.</summary>
public sealed class RegistryScope() : TestWorld(seed: 0);
