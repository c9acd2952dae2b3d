using _TalvexCore.Scripts.Pool;
using FitFloor.Engine.Scene;

namespace FitFloor.Core.Tests.Pool;

/// <summary>A second pooled class, so lookups must pick the right pool.</summary>
public sealed class PooledGem : Behaviour, IPoolable
{
    public static readonly SceneTemplate Template = new("Gem", root => root.AddComponent<PooledGem>());

    public void Pool() { }
    public void Drop() => SceneObject.SetActive(false);
}
