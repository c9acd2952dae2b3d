/*
 * Tests how an object's own active switch, its parents' switches and a behaviour's enabled flag
 * combine to decide who gets callbacks and updates. Probes write their callbacks to a shared list
 * and count their updates, and most tests step the world once first, so that later changes start
 * from one update each. Switches are then thrown between steps or inside an update, and the tests
 * compare callback order and counts.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class ActivationTests
{
    /// <summary>
    /// Builds a chain of three objects, each the parent of the next, and runs one step. Awake,
    /// Start and the first update are therefore over and cleared from the list, but each Updates
    /// count already stands at 1.
    /// </summary>
    private static (World World, Probe Parent, Probe Child, Probe GrandChild, List<string> Calls) Family()
    {
        var world = new World();
        var calls = new List<string>();
        var parent = world.Add<Probe>("parent", calls);
        var child = world.CreateObject("child", parent.Transform).AddComponent<Probe>(p => p.Calls = calls);
        var grandChild = world.CreateObject("grandChild", child.Transform).AddComponent<Probe>(p => p.Calls = calls);
        world.Step(Frames.Sixtieth);
        calls.Clear();
        return (world, parent, child, grandChild, calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_stops_its_ticks()
    {
        var (world, parent, child, grandChild, calls) = Family();

        parent.SceneObject.SetActive(false);

        // The callbacks come from SetActive itself, before another step, and run from the parent
        // downwards.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "grandChild.OnDisable"], calls);
        // The child's own switch is untouched. Only its state in the hierarchy follows the parent,
        // which is how it can come back later.
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.False(grandChild.IsActiveAndEnabled);

        world.Run(3);
        Assert.Equal(1, grandChild.Updates);
        Assert.Null(world.FindObjectOfType<Probe>());
        Assert.NotNull(world.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void Reactivating_enables_again_without_a_second_awake_or_start()
    {
        var (world, parent, _, grandChild, calls) = Family();
        parent.SceneObject.SetActive(false);
        world.Step(Frames.Sixtieth);
        calls.Clear();

        parent.SceneObject.SetActive(true);
        world.Step(Frames.Sixtieth);

        Assert.Equal(["parent.OnEnable", "child.OnEnable", "grandChild.OnEnable"], calls.Where(c => c.EndsWith("Enable", StringComparison.Ordinal)));
        Assert.DoesNotContain(calls, c => c.EndsWith(".Awake", StringComparison.Ordinal) || c.EndsWith(".Start", StringComparison.Ordinal));
        // One update from Family and one after the return. The step spent inactive is not made up
        // for.
        Assert.Equal(2, grandChild.Updates);
    }

    [Fact]
    public void A_child_switched_off_itself_stays_off_when_its_parent_comes_back()
    {
        var (world, parent, child, grandChild, calls) = Family();
        child.SceneObject.SetActive(false);
        parent.SceneObject.SetActive(false);
        calls.Clear();

        parent.SceneObject.SetActive(true);
        world.Step(Frames.Sixtieth);

        Assert.Equal(["parent.OnEnable", "parent.Update", "parent.LateUpdate"], calls.WithoutSteps());
        // The grandchild's own switch was never touched; the child between it and the active
        // parent keeps it off.
        Assert.False(grandChild.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, child.Updates);
    }

    [Fact]
    public void Disabling_one_behaviour_leaves_the_others_on_its_object_running()
    {
        var world = new World();
        var calls = new List<string>();
        var obj = world.CreateObject("obj");
        var off = obj.AddComponent<Probe>(p => p.Calls = calls);
        var on = obj.AddComponent<EarlyProbe>(p => p.Calls = calls);
        world.Step(Frames.Sixtieth);

        off.Enabled = false;
        off.Enabled = false; // a repeated set changes nothing
        world.Run(2);

        Assert.Equal(1, calls.Count(c => c == "obj.OnDisable"));
        Assert.Equal(1, off.Updates);
        // One update from the first step and two more, although its neighbour on the same object
        // was disabled after the first.
        Assert.Equal(3, on.Updates);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_out_enables_it()
    {
        var world = new World();
        var calls = new List<string>();
        var hidden = world.CreateObject("hidden");
        hidden.SetActive(false);
        var probe = world.Add<Probe>("mover", calls);
        world.Step(Frames.Sixtieth);
        calls.Clear();

        // A change of parent counts like a switch: OnDisable comes during the call, without a
        // step, and moving back to the root brings OnEnable the same way.
        probe.Transform.SetParent(hidden.Transform);
        Assert.Equal(["mover.OnDisable"], calls);

        probe.Transform.SetParent(null);
        Assert.Equal(["mover.OnDisable", "mover.OnEnable"], calls);
    }

    [Fact]
    public void An_object_built_under_an_inactive_parent_wakes_only_when_the_parent_is_activated()
    {
        var world = new World();
        var calls = new List<string>();
        var parent = world.CreateObject("parent");
        parent.SetActive(false);
        world.Build(() => world.CreateObject("child", parent.Transform).AddComponent<Probe>(p => p.Calls = calls));
        world.Step(Frames.Sixtieth);
        // Even a full step does not wake the child. Awake is held back until the hierarchy is
        // active and then runs inside SetActive, followed by OnEnable.
        Assert.Empty(calls);

        parent.SetActive(true);

        Assert.Equal(["child.Awake", "child.OnEnable"], calls);
    }

    [Fact]
    public void Switches_made_by_an_earlier_update_count_for_the_later_behaviours_in_the_same_frame()
    {
        var world = new World();
        var calls = new List<string>();
        var first = world.Add<EarlyProbe>("first", calls);
        var hiddenParent = world.Add<Probe>("hiddenParent", calls);
        var underIt = world.CreateObject("underIt", hiddenParent.Transform).AddComponent<Probe>(p => p.Calls = calls);
        var disabled = world.Add<Probe>("disabled", calls);
        var hidden = world.Add<Probe>("hidden", calls);
        var stopped = world.Add<LateProbe>("stopped", calls);
        world.Step(Frames.Sixtieth);
        hiddenParent.SceneObject.SetActive(false);
        disabled.Enabled = false;
        // Enabled again while its object is off: it ticks only once the object is back.
        hidden.Enabled = false;
        hidden.SceneObject.SetActive(false);
        hidden.Enabled = true;
        world.Step(Frames.Sixtieth);
        // The three that were switched off missed the second step and stay at 1, while the last
        // one was left on and has 2.
        Assert.Equal((1, 1, 1, 2), (underIt.Updates, disabled.Updates, hidden.Updates, stopped.Updates));

        first.OnUpdate = _ =>
        {
            hiddenParent.SceneObject.SetActive(true);
            disabled.Enabled = true;
            hidden.SceneObject.SetActive(true);
            stopped.SceneObject.SetActive(false);
        };
        world.Step(Frames.Sixtieth);
        first.OnUpdate = null;

        // Those switched on by the first update still get theirs in this frame, going from 1 to 2.
        // The one switched off before its turn misses it and stays at 2.
        Assert.Equal((2, 2, 2, 2, 2), (hiddenParent.Updates, underIt.Updates, disabled.Updates, hidden.Updates, stopped.Updates));
        world.Step(Frames.Sixtieth);
        Assert.Equal((3, 3, 3, 3, 2), (hiddenParent.Updates, underIt.Updates, disabled.Updates, hidden.Updates, stopped.Updates));
    }

    [Fact]
    public void Active_and_enabled_follows_enabling_the_hierarchy_and_destruction()
    {
        var (world, parent, child, grandChild, _) = Family();
        child.Enabled = false;
        // Disabling a behaviour does not pass down the hierarchy as deactivating an object does,
        // so the grandchild stays active.
        Assert.Equal((true, false, true), (parent.IsActiveAndEnabled, child.IsActiveAndEnabled, grandChild.IsActiveAndEnabled));
        parent.SceneObject.SetActive(false);
        // The flag is set, but the parent is inactive, so the child takes effect only once the
        // parent is back.
        child.Enabled = true;
        Assert.Equal((false, false, false), (parent.IsActiveAndEnabled, child.IsActiveAndEnabled, grandChild.IsActiveAndEnabled));
        // Moved to the root, the grandchild is active without its old parent. It also stays out of
        // the destruction below, which is why its last expected value is true.
        grandChild.Transform.SetParent(null);
        parent.SceneObject.SetActive(true);
        Assert.Equal((true, true, true), (parent.IsActiveAndEnabled, child.IsActiveAndEnabled, grandChild.IsActiveAndEnabled));

        // Added by a destruction callback to the object being destroyed: not destroyed with it, yet on a destroyed object.
        Probe? late = null;
        parent.OnDestroyed = p => late = p.SceneObject.AddComponent<Probe>();
        Behaviour.Destroy(parent.SceneObject);
        world.Step(Frames.Sixtieth);
        Assert.Equal((false, false, false, true), (parent.IsActiveAndEnabled, child.IsActiveAndEnabled, late!.IsActiveAndEnabled, grandChild.IsActiveAndEnabled));
        Assert.False(late.IsDestroyed);
    }
}
