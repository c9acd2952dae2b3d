/*
 * Checks that callbacks follow the execution order of the behaviour classes first and creation
 * order second. BuildReversed makes five probes in an order that contradicts the wanted one, and
 * Expected spells out the log that should result. The tests bring the probes in through Build, a
 * loaded scene, a template or one by one, then compare the shared log. Inside Build, a scene load
 * or Instantiate the creation callbacks wait for the whole group, while a lone add runs them at
 * once.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class ExecutionOrderTests
{
    // Created in the opposite of their execution order, so creation order alone would give the wrong answer.
    private static void BuildReversed(World world, List<string> calls)
    {
        world.Add<LateProbe>("late", calls);
        world.Add<Probe>("plain1", calls);
        world.Add<InheritedEarlyProbe>("early2", calls);
        world.Add<Probe>("plain2", calls);
        world.Add<EarlyProbe>("early1", calls);
    }

    /// <summary>
    /// Both early probes have order -100, one by inheritance, so creation order decides between
    /// them: early2 was made first. The plain ones stand at 0 and late at 100.
    /// </summary>
    private static readonly string[] ByOrder = ["early2", "early1", "plain1", "plain2", "late"];

    /// <summary>
    /// Lists the callbacks behaviour by behaviour: for Awake and OnEnable it gives early2.Awake,
    /// early2.OnEnable, early1.Awake and so on, so one behaviour finishes both before the next
    /// begins.
    /// </summary>
    private static string[] Expected(params string[] callbacks) =>
        ByOrder.SelectMany(n => callbacks.Select(c => $"{n}.{c}")).ToArray();

    /// <summary>
    /// The dot in front matters: without it, asking for Update would also pick up FixedUpdate and
    /// LateUpdate.
    /// </summary>
    private static string[] Only(List<string> calls, string callback) =>
        calls.Where(c => c.EndsWith("." + callback, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Build_runs_creation_callbacks_by_execution_order_then_creation_order()
    {
        var world = new World();
        var calls = new List<string>();

        world.Build(() =>
        {
            BuildReversed(world, calls);
            Assert.Empty(calls); // held back until the whole scene exists
        });

        Assert.Equal(Expected("Awake", "OnEnable"), calls);
    }

    [Fact]
    public void A_loaded_scene_runs_creation_callbacks_by_execution_order()
    {
        var world = new World();
        var calls = new List<string>();
        world.Scenes.Add("Scene", w => BuildReversed(w, calls));

        world.LoadSceneNow("Scene");

        Assert.Equal(Expected("Awake", "OnEnable"), calls);
    }

    [Fact]
    public void Starts_and_ticks_follow_execution_order()
    {
        var world = new World();
        var calls = new List<string>();
        world.Build(() => BuildReversed(world, calls));
        calls.Clear();

        // 0.02 s is one physics step, so each kind of tick appears once per probe.
        world.Step(0.02f);

        Assert.Equal(Expected("Start"), Only(calls, "Start"));
        Assert.Equal(Expected("FixedUpdate"), Only(calls, "FixedUpdate"));
        Assert.Equal(Expected("Update"), Only(calls, "Update"));
        Assert.Equal(Expected("LateUpdate"), Only(calls, "LateUpdate"));
    }

    [Fact]
    public void Regression_starts_of_components_added_one_by_one_ran_in_creation_order_instead_of_execution_order()
    {
        var world = new World();
        var calls = new List<string>();
        // Without Build around it, each probe wakes as it is added, in creation order. Those
        // entries are cleared, and only Start and the ticks are compared.
        BuildReversed(world, calls);
        calls.Clear();

        world.Step(0.02f);

        Assert.Equal(Expected("Start"), Only(calls, "Start"));
        Assert.Equal(Expected("Update"), Only(calls, "Update"));
    }

    [Fact]
    public void A_component_created_later_is_slotted_into_the_running_order()
    {
        var world = new World();
        var calls = new List<string>();
        world.Add<Probe>("plain", calls);
        world.Add<LateProbe>("late", calls);
        // Both probes have started and are ticking before the next two are added.
        world.Run(2);

        world.Add<EarlyProbe>("early", calls);
        world.Add<Probe>("plainAfter", calls);
        calls.Clear();
        world.Step(Frames.Sixtieth);

        Assert.Equal(["early.Update", "plain.Update", "plainAfter.Update", "late.Update"], Only(calls, "Update"));
    }

    [Fact]
    public void An_instantiated_template_wakes_its_parts_by_execution_order_after_it_is_built()
    {
        var world = new World();
        var calls = new List<string>();
        var template = new SceneTemplate("Thing", root =>
        {
            // The root's probe is added first, yet it must wake after the part's, which has the
            // lower order.
            root.AddComponent<Probe>(p => p.Calls = calls);
            var part = root.World.CreateObject("part", root.Transform);
            part.AddComponent<EarlyProbe>(p => p.Calls = calls);
        });

        var obj = world.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);

        Assert.Equal(["part.Awake", "part.OnEnable", "Thing.Awake", "Thing.OnEnable"], calls);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), obj.Transform.Position);
        Assert.Equal("Thing", obj.Name);
    }

    [Fact]
    public void Destroying_behaviours_leaves_the_others_ticking_in_their_order()
    {
        var world = new World();
        var calls = new List<string>();
        world.Build(() => BuildReversed(world, calls));
        // More of each kind, made after the first ones, and a behaviour destroyed before its first frame.
        world.Build(() => BuildReversed(world, calls));
        var unregistered = world.Add<EarlyProbe>("unregistered", calls);
        Behaviour.Destroy(unregistered.SceneObject);
        world.Step(0.02f);
        // Ten probes are left, five from each build, since the unregistered one went at the end of
        // the first step.
        var all = world.FindObjectsOfType<Probe>();
        // Takes out indices 1, 4 and 7, which leaves seven probes.
        foreach (var p in all.Where((_, i) => i % 3 == 1)) Behaviour.Destroy(p.SceneObject);
        // Destruction takes effect at the end of a frame, so this step removes them and the next
        // one shows the result.
        world.Step(0.02f);
        calls.Clear();

        world.Step(0.02f);

        var kept = all.Where((_, i) => i % 3 != 1).ToList();
        // Repeats the rule by hand: the class gives -100, 100 or 0, and the position in the search
        // result, taken as creation order, settles ties. An InheritedEarlyProbe also counts as an
        // EarlyProbe.
        var expected = kept.OrderBy(p => p is EarlyProbe ? -100 : p is LateProbe ? 100 : 0).ThenBy(p => all.ToList().IndexOf(p))
            .Select(p => $"{p.SceneObject.Name}.Update").ToArray();
        Assert.Equal(expected, Only(calls, "Update"));
        // The three tick lists must hold just the seven survivors, with no destroyed entry left in
        // them.
        Assert.Equal((kept.Count, kept.Count, kept.Count), world.TickListCounts);
    }
}
