using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Core.Tests.Registry;

/// <summary>An empty registry that searches a world of its own; both are put back on dispose.</summary>
public sealed class RegistryScope : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly Func<World?> _previousProvider;

    public RegistryScope()
    {
        _previousProvider = Singleton.SceneProvider;
        Singleton.RemoveAll();
        World = new World();
        var world = World;
        Singleton.SceneProvider = () => world;
    }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Dispose()
    {
        Singleton.RemoveAll();
        Singleton.SceneProvider = _previousProvider;
    }
}
