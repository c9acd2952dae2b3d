/*
 * Checks how the registry finds, caches and initializes a manager, by looking up a CountingManager
 * in a new world and reading its call count. The first successful lookup searches the world for an
 * active instance and initializes it, later ones return the cached instance, and Remove forces a
 * new search.
 */
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Core.Tests.Registry;

[Collection(ManagerStaticsCollection.Name)]
public sealed class SingletonLookupTests
{
    [Fact]
    public void Inactive_manager_is_not_found_nor_cached_and_is_initialized_once_it_is_active()
    {
        using var scope = new RegistryScope();
        var obj = scope.World.CreateObject("Manager");
        var manager = obj.AddComponent<CountingManager>();
        obj.SetActive(false);

        Assert.Null(Singleton.Get<CountingManager>());
        Assert.Equal(0, manager.InitializeCount);

        obj.SetActive(true);
        Assert.Same(manager, Singleton.Get<CountingManager>());
        Assert.Same(manager, Singleton.Get<CountingManager>());
        // Two successful lookups but one initialization: the second was answered from the cache.
        Assert.Equal(1, manager.InitializeCount);
    }

    [Fact]
    public void Remove_makes_the_next_lookup_search_and_initialize_again()
    {
        using var scope = new RegistryScope();
        var first = scope.World.CreateObject("First").AddComponent<CountingManager>();
        Assert.Same(first, Singleton.Get<CountingManager>());

        Singleton.Remove<CountingManager>();
        Assert.Same(first, Singleton.Get<CountingManager>());
        // The same instance is initialized again after Remove, so Initialize can run more than
        // once in a manager's life.
        Assert.Equal(2, first.InitializeCount);

        scope.World.DestroyImmediate(first.SceneObject);
        var second = scope.World.CreateObject("Second").AddComponent<CountingManager>();
        Singleton.Remove<CountingManager>();
        Assert.Same(second, Singleton.Get<CountingManager>());
        Assert.Equal(1, second.InitializeCount);
    }
}
