/*
 * Checks when behaviours wake, start, tick and go away. Probes log or count their callbacks, hooks
 * such as OnUpdate let a test act in the middle of a frame, and the log is then compared with the
 * expected order. Awake and OnEnable come as soon as a component is added to an active object,
 * Start at the head of the next frame, then physics steps, Update and LateUpdate. Destruction
 * requested during a frame is carried out at its end. Frames of 1/60 s have an uneven pattern of
 * 0.02 s steps, so many logs are compared without step entries.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class LifeCycleTests
{
    [Fact]
    public void Awake_and_OnEnable_run_on_add_and_Start_runs_at_the_next_frame_before_the_first_update()
    {
        var world = new World();
        var calls = new List<string>();
        world.Add<Probe>("a", calls);

        // No frame has run yet: both callbacks came from within the add itself.
        Assert.Equal(["a.Awake", "a.OnEnable"], calls);

        world.Step(Frames.Sixtieth);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], calls.WithoutSteps());

        world.Run(2);
        Assert.Equal(1, calls.Count(c => c == "a.Start"));
    }

    [Fact]
    public void Start_runs_before_the_physics_steps_of_the_first_frame()
    {
        var world = new World();
        var calls = new List<string>();
        world.Add<Probe>("a", calls);

        // 0.05 s holds two steps of 0.02 s; the remaining 0.01 s is carried over to a later frame.
        world.Step(0.05f);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"], calls);
    }

    /// <summary>
    /// Each row covers one second of real time. At normal speed that is 1 / 0.02 = 50 steps
    /// whatever the frame length: a 0.05 s frame holds two or three, a 1/144 s frame mostly none.
    /// Half speed gives 0.5 s of game time and 25 steps. At scale 0 no steps run, yet the 60
    /// updates still come.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 1f, 60, 50)]
    [InlineData(1f / 30f, 30, 1f, 30, 50)]
    [InlineData(0.02f, 50, 1f, 50, 50)]
    [InlineData(0.05f, 20, 1f, 20, 50)]
    [InlineData(1f / 144f, 144, 1f, 144, 50)]
    [InlineData(1f / 60f, 60, 0.5f, 60, 25)]
    [InlineData(1f / 60f, 60, 0f, 60, 0)]
    public void Tick_counts_over_one_second(float frameSeconds, int frames, float timeScale, int expectedFrames, int expectedSteps)
    {
        var world = new World();
        world.Time.TimeScale = timeScale;
        var probe = world.Add<Probe>("a", new List<string>());

        world.Run(frames, frameSeconds);

        Assert.Equal(expectedFrames, probe.Updates);
        Assert.Equal(expectedFrames, probe.LateUpdates);
        Assert.Equal(expectedSteps, probe.FixedUpdates);
        Assert.Equal(frames, world.Time.FrameCount);
        // One real second makes game time equal to the scale, while unscaled time stays at 1.
        Assert.Equal(timeScale, world.Time.GameTime, 4);
        Assert.Equal(1f, world.Time.UnscaledTime, 4);
    }

    [Fact]
    public void Delta_time_is_the_frame_time_in_updates_and_the_step_in_fixed_updates()
    {
        var world = new World();
        float inUpdate = 0, inFixed = 0;
        // Both hooks read the same property: the world changes its value between physics steps and
        // updates, so code in either place can multiply by it.
        world.Add<Probe>("a", new List<string>(), p =>
        {
            p.OnUpdate = q => inUpdate = q.World.Time.DeltaTime;
            p.OnFixedUpdate = q => inFixed = q.World.Time.DeltaTime;
        });

        world.Run(3, 0.05f);

        Assert.Equal(0.05f, inUpdate, 6);
        Assert.Equal(0.02f, inFixed, 6);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_OnDisable_then_OnDestroy()
    {
        var world = new World();
        var calls = new List<string>();
        var victim = world.Add<Probe>("victim", calls);
        var killer = world.Add<Probe>("killer", calls);
        world.Step(Frames.Sixtieth); // both start; the killer, created last, updates last
        calls.Clear();

        killer.OnUpdate = _ => Behaviour.Destroy(victim.SceneObject);
        world.Step(Frames.Sixtieth);

        // The victim updated before the killer ran, and still gets its late update in the frame it was destroyed.
        Assert.Equal(["victim.Update", "killer.Update", "victim.LateUpdate", "killer.LateUpdate", "victim.OnDisable", "victim.OnDestroy"], calls.WithoutSteps());
        Assert.True(victim.IsDestroyed);
        Assert.True(victim.SceneObject.IsDestroyed);
        Assert.DoesNotContain(victim.SceneObject, world.Objects);

        calls.Clear();
        // A further frame shows that the victim has also left the tick lists.
        world.Step(Frames.Sixtieth);
        Assert.DoesNotContain(calls, c => c.StartsWith("victim.", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_destroyed_during_the_frame_is_still_found_until_the_frame_ends()
    {
        var world = new World();
        var target = world.Add<Probe>("target", new List<string>());
        Probe? foundAfterDestroy = null;
        world.Add<Probe>("killer", new List<string>(), p => p.OnUpdate = q =>
        {
            Behaviour.Destroy(target.SceneObject);
            // The search gives the target because it was created before the killer and is still in
            // the world, although its destruction has been requested.
            foundAfterDestroy = q.World.FindObjectOfType<Probe>();
        });

        world.Step(Frames.Sixtieth);

        Assert.Same(target, foundAfterDestroy);
        // With the target gone, the same search comes to the killer.
        Assert.NotSame(target, world.FindObjectOfType<Probe>());
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_the_other_components()
    {
        var world = new World();
        var calls = new List<string>();
        var obj = world.CreateObject("obj");
        var first = obj.AddComponent<Probe>(p => p.Calls = calls);
        // Also a Probe, so GetComponent of Probe can return it once the first one is gone.
        var second = obj.AddComponent<EarlyProbe>(p => p.Calls = calls);
        world.Step(Frames.Sixtieth);

        Behaviour.Destroy(first);
        // The destruction is carried out at the end of this frame, so the log is cleared only
        // afterwards.
        world.Step(Frames.Sixtieth);
        calls.Clear();
        world.Step(Frames.Sixtieth);

        Assert.False(obj.IsDestroyed);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.Equal(["obj.Update", "obj.LateUpdate"], calls.WithoutSteps());
    }

    [Fact]
    public void Destroying_an_object_destroys_its_children()
    {
        var world = new World();
        var calls = new List<string>();
        var parent = world.Add<Probe>("parent", calls);
        var child = world.CreateObject("child", parent.Transform).AddComponent<Probe>(p => p.Calls = calls);
        world.Step(Frames.Sixtieth);

        Behaviour.Destroy(parent.SceneObject);
        world.Step(Frames.Sixtieth);

        Assert.True(child.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Contains("child.OnDestroy", calls);
        // The child had its own entry in the world's list, and that must go together with the
        // parent's.
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var world = new World();
        var probe = world.Add<Probe>("a", new List<string>());
        Behaviour.Destroy(probe.SceneObject, 0.5f);

        // 29 frames are 0.483 s, still short of the delay. Two more make 0.517 s, so rounding at
        // exactly 0.5 s cannot decide the result.
        world.Run(29);
        Assert.False(probe.IsDestroyed);
        world.Run(2);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void A_component_added_during_a_frame_is_awake_at_once_but_ticks_from_the_next_frame()
    {
        var world = new World();
        var calls = new List<string>();
        Probe? spawned = null;
        world.Add<Probe>("spawner", calls, p => p.OnUpdate = q =>
        {
            // The check keeps later updates from spawning more.
            if (spawned == null) spawned = q.World.Add<Probe>("spawned", calls);
        });

        world.Step(Frames.Sixtieth);
        // The full log is compared here, which works because a first frame of 1/60 s is too short
        // for a physics step.
        Assert.Equal(["spawner.Awake", "spawner.OnEnable", "spawner.Start", "spawner.Update", "spawned.Awake", "spawned.OnEnable", "spawner.LateUpdate"], calls);
        Assert.Equal(0, spawned!.Updates);
        Assert.Equal(0, spawned.LateUpdates);

        calls.Clear();
        world.Step(Frames.Sixtieth);
        // Starts come before the updates of the frame, so the new probe's Start precedes even the
        // spawner's Update. Among the updates it follows the spawner, as it has the same execution
        // order and was created later.
        Assert.Equal(["spawned.Start", "spawner.Update", "spawned.Update", "spawner.LateUpdate", "spawned.LateUpdate"], calls.WithoutSteps());
    }

    [Fact]
    public void A_component_added_during_a_physics_step_joins_the_physics_steps_of_the_next_frame()
    {
        var world = new World();
        Probe? spawned = null;
        // The assignment runs only while the variable is null, so the second step does not spawn
        // again.
        world.Add<Probe>("spawner", new List<string>(), p => p.OnFixedUpdate = q => spawned ??= q.World.Add<Probe>("spawned", new List<string>()));

        world.Step(0.04f); // two steps; the spawn happens in the first
        // The second step of this frame must pass over the new probe, which has not started yet.
        Assert.Equal(0, spawned!.FixedUpdates);

        world.Step(0.04f);
        Assert.Equal(2, spawned.FixedUpdates);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_is_activated()
    {
        var world = new World();
        var calls = new List<string>();
        var obj = world.CreateObject("obj");
        // Switched off before the component is added, so not even Awake runs at the add.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>(p => p.Calls = calls);
        world.Run(2);
        Assert.Empty(calls);

        obj.SetActive(true);
        world.Step(Frames.Sixtieth);

        Assert.Equal(["obj.Awake", "obj.OnEnable", "obj.Start", "obj.Update", "obj.LateUpdate"], calls.WithoutSteps());
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_when_it_is_enabled()
    {
        var world = new World();
        var calls = new List<string>();
        // Configuration comes before the creation callbacks. The object is active, so Awake still
        // runs, but OnEnable and Start wait for the behaviour to be enabled. An inactive object
        // would hold back Awake as well.
        var probe = world.Add<Probe>("a", calls, p => p.Enabled = false);
        world.Run(2);
        Assert.Equal(["a.Awake"], calls);

        probe.Enabled = true;
        world.Step(Frames.Sixtieth);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], calls.WithoutSteps());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_keep_running()
    {
        var world = new World();
        // Created first, so it throws before the good probe's turn in each frame. An exception
        // that got out of the tick loop would leave the good probe without updates.
        world.Add<Probe>("bad", new List<string>(), p => p.OnUpdate = _ => throw new InvalidOperationException("boom"));
        var good = world.Add<Probe>("good", new List<string>());

        world.Run(3);

        Assert.Equal(3, good.Updates);
    }
}
