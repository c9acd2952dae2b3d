using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

/// <summary>Searches by type answer at once when no component of the type exists, and still find one added later.</summary>
public class FindByTypeTests
{
    private interface IRare { }

    private sealed class Rare : Behaviour, IRare { }

    private sealed class RareLater : Behaviour, IRare { }

    [Fact]
    public void A_type_no_component_has_had_is_not_found_until_one_is_added_whatever_was_searched_before()
    {
        var world = new World();
        world.CreateObject("A").AddComponent<Probe>();
        Assert.Null(world.FindObjectOfType<IRare>());
        Assert.Empty(world.FindObjectsOfType<IRare>());

        var first = world.CreateObject("B").AddComponent<Rare>();
        Assert.Same(first, world.FindObjectOfType<IRare>());

        world.DestroyImmediate(first.SceneObject);
        Assert.Null(world.FindObjectOfType<IRare>());
        // Another class of the same interface, after the search has twice found none of it.
        Assert.Null(world.FindObjectOfType<RareLater>());
        var later = world.CreateObject("C").AddComponent<RareLater>();
        Assert.Same(later, world.FindObjectOfType<IRare>());
        Assert.Same(later, Assert.Single(world.FindObjectsOfType<IRare>()));
        Assert.NotNull(world.FindObjectOfType<Transform>());
    }
}
