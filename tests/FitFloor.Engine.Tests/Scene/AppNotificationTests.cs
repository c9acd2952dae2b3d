/*
 * Checks how a world passes focus and quit notices to its behaviours. Probes write the callbacks
 * they get into a shared list, which is cleared after a first frame so that only the notices
 * remain to be compared. Quit is remembered by the world, so a repeated call adds no entries.
 */
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class AppNotificationTests
{
    [Fact]
    public void Focus_and_quit_reach_every_active_enabled_behaviour_and_quit_only_once()
    {
        var world = new World();
        var calls = new List<string>();
        world.Add<Probe>("on", calls);
        world.Add<Probe>("off", calls).Enabled = false;
        world.Add<Probe>("hidden", calls).SceneObject.SetActive(false);
        world.Step(Frames.Sixtieth);
        // Drops the creation and first-frame entries.
        calls.Clear();

        world.NotifyFocus(false);
        world.NotifyQuit();
        world.NotifyQuit();

        Assert.Equal(["on.OnApplicationFocus(False)", "on.OnApplicationQuit"], calls);
        Assert.True(world.IsQuitting);
    }

    [Fact]
    public void Quit_reaches_the_listeners_in_object_order_behind_other_components_and_through_inheritance()
    {
        var world = new World();
        var calls = new List<string>();
        var mixed = world.CreateObject("mixed");
        mixed.AddComponent<MeshRenderer>();
        // The probe sits second on its object, behind a renderer that has no entry in the log.
        mixed.AddComponent<Probe>(p => p.Calls = calls);
        world.Add<InheritingProbe>("inheriting", calls);
        world.CreateObject("plain").AddComponent<MeshRenderer>();
        world.Add<Probe>("last", calls);
        world.Step(Frames.Sixtieth);
        calls.Clear();

        world.NotifyQuit();

        Assert.Equal(["mixed.OnApplicationQuit", "inheriting.OnApplicationQuit", "last.OnApplicationQuit"], calls);
    }

    private sealed class InheritingProbe : Probe;
}
