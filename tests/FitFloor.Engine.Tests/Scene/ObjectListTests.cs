/*
 * Builds a world of seven objects, destroys five of them and, through its parent, a sixth, then
 * compares the count, the list and the search by name on both sides of the step that ends the
 * frame.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

/// <summary>The world's object list and count leave destroyed objects out, however late the list is tidied.</summary>
public class ObjectListTests
{
    [Fact]
    public void Destroyed_objects_leave_the_count_at_the_frame_end_and_never_show_in_the_list_or_searches()
    {
        var world = new World();
        var kept = world.CreateObject("kept");
        var doomed = new List<SceneObject>();
        for (int i = 0; i < 5; i++) doomed.Add(world.CreateObject("doomed"));
        var child = world.CreateObject("child", doomed[0].Transform);
        Assert.Equal(7, world.ObjectCount);

        foreach (var obj in doomed) world.Destroy(obj);
        // Destroying takes effect at the frame end, so the count holds at 7 until the step.
        Assert.Equal(7, world.ObjectCount);
        world.Step(1f / 60f);

        // 7 less the five doomed objects and the child under the first of them.
        Assert.Equal(1, world.ObjectCount);
        Assert.True(child.IsDestroyed);
        Assert.Null(world.Find("doomed"));
        Assert.Same(kept, world.Find("kept"));
        Assert.Equal([kept], world.Objects);
        Assert.Equal(world.ObjectCount, world.Objects.Count);

        world.CreateObject("later");
        Assert.Equal(["kept", "later"], world.Objects.Select(o => o.Name));
    }
}
