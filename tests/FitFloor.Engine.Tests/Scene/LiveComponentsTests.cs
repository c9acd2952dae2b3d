using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

/// <summary>
/// The world follows its components by type as they come and go, in the order a walk over its objects meets them,
/// and the searches by type that read it answer as that walk would.
/// </summary>
public class LiveComponentsTests
{
    private interface IMarked { }

    private sealed class Marked : Behaviour, IMarked { }

    private sealed class OtherMarked : Behaviour, IMarked { }

    private class Shape : Behaviour { }

    private sealed class Round : Shape, IMarked { }

    private static List<T> All<T>(LiveComponents<T> live) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < live.Count; i++) list.Add(live[i]);
        return list;
    }

    [Fact]
    public void Components_are_followed_in_object_order_through_additions_deactivation_and_destruction_at_the_frame_end()
    {
        var world = new World();
        var first = world.CreateObject("first");
        var second = world.CreateObject("second");
        var onSecond = second.AddComponent<Marked>();
        var live = world.LiveComponentsOf<IMarked>();
        Assert.Equal([onSecond], All(live));

        // Added later to an older object: still before the components of the objects made after it.
        var lateOnFirst = first.AddComponent<OtherMarked>();
        var third = world.CreateObject("third").AddComponent<Marked>();
        var againOnSecond = second.AddComponent<OtherMarked>();
        Assert.Equal<IMarked>([lateOnFirst, onSecond, againOnSecond, third], All(live));

        // Inactive objects stay in; only destruction, at the frame end, takes a component out.
        first.SetActive(false);
        long version = live.Version;
        world.Destroy(onSecond);
        Assert.Equal(4, live.Count);
        world.Step(1f / 60f);
        Assert.Equal<IMarked>([lateOnFirst, againOnSecond, third], All(live));
        Assert.NotEqual(version, live.Version);

        world.Destroy(second);
        world.Step(1f / 60f);
        Assert.Equal<IMarked>([lateOnFirst, third], All(live));
        Assert.Equal([third], All(world.LiveComponentsOf<Marked>()));
    }

    [Fact]
    public void Searches_by_type_keep_the_answers_of_a_walk_over_the_objects()
    {
        var world = new World();
        var inactive = world.CreateObject("inactive");
        var inactiveMarked = inactive.AddComponent<Marked>();
        inactive.SetActive(false);
        // An object whose first match is disabled is passed over, even when a later one on it is enabled.
        var disabledFirst = world.CreateObject("disabled first");
        disabledFirst.AddComponent<Marked>().Enabled = false;
        var enabledSecond = disabledFirst.AddComponent<OtherMarked>();
        var plain = world.CreateObject("plain").AddComponent<OtherMarked>();

        Assert.Same(plain, world.FindObjectOfType<IMarked>());
        Assert.Same(inactiveMarked, world.FindObjectOfType<IMarked>(includeInactive: true));
        Assert.Same(enabledSecond, world.FindObjectOfType<OtherMarked>());
        Assert.Equal(3, world.FindObjectsOfType<IMarked>().Length);
        Assert.Equal(4, world.FindObjectsOfType<IMarked>(includeInactive: true).Length);

        // A component that joins after the first search is found by the next one.
        plain.Enabled = false;
        var later = world.CreateObject("later").AddComponent<Marked>();
        Assert.Same(later, world.FindObjectOfType<IMarked>());
    }

    [Fact]
    public void A_type_first_asked_for_late_lists_what_a_walk_over_the_objects_would_in_its_order()
    {
        var world = new World();
        var old = world.CreateObject("old");
        var oldShape = old.AddComponent<Shape>();
        var young = world.CreateObject("young");
        var youngRound = young.AddComponent<Round>();
        var gone = young.AddComponent<Marked>();
        // Attached after the younger object's components, but walked first with its object.
        var lateOnOld = old.AddComponent<Round>();
        var oldMarked = old.AddComponent<Marked>();
        // Enough destroyed of one type that its own store is tidied, and one whole object destroyed.
        var many = Enumerable.Range(0, 40).Select(i => world.CreateObject($"many {i}").AddComponent<Marked>()).ToList();
        foreach (var m in many.Take(39)) world.Destroy(m.SceneObject);
        world.Destroy(gone);
        world.Step(1f / 60f);

        Assert.Equal<IMarked>([lateOnOld, oldMarked, youngRound, many[39]], All(world.LiveComponentsOf<IMarked>()));
        Assert.Equal([oldShape, lateOnOld, youngRound], All(world.LiveComponentsOf<Shape>()));

        // Followed from then on, a subtype met for the first time included.
        var newest = world.CreateObject("newest").AddComponent<Round>();
        Assert.Equal([oldShape, lateOnOld, youngRound, newest], All(world.LiveComponentsOf<Shape>()));
        Assert.Equal([lateOnOld, youngRound, newest], All(world.LiveComponentsOf<Round>()));
    }

    [Fact]
    public void Transforms_are_not_followed_and_are_still_found()
    {
        var world = new World();
        world.CreateObject("a");
        Assert.Throws<ArgumentException>(() => world.LiveComponentsOf<Transform>());
        Assert.NotNull(world.FindObjectOfType<Transform>());
        Assert.NotEmpty(world.FindObjectsOfType<Component>());
    }
}
