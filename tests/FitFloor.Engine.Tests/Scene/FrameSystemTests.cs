/*
 * Checks where the engine's own work falls among the script callbacks of a frame. A probe writes
 * body heights and agent positions into the same log as the pointer handler, so each entry shows
 * both when it ran and what had already happened. The order checked is pointer, Start,
 * FixedUpdate, physics, step routines, Update, agents, LateUpdate. The second test covers the
 * pointer work in a world where no code has touched the UI yet.
 */
using System.Collections;
using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Tests.Physics;
using FitFloor.Engine.Ui;

namespace FitFloor.Engine.Tests.Core;

/// <summary>The engine's own systems run in their place in the frame: UI pointer first, physics per step, agents after the updates.</summary>
public class FrameSystemTests
{
    /// <summary>
    /// The middle of a 1280 by 720 screen.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(640f, 360f);

    private sealed class PressLog : Behaviour, IPointerDownHandler
    {
        public List<string> Calls = new();

        public void OnPointerDown(PointerEventData e) => Calls.Add("ui.PointerDown");
    }

    /// <summary>
    /// The stretched rectangle and the image cover the whole canvas, so a pointer at the screen
    /// centre lands on the object that also carries the handler T.
    /// </summary>
    private static T FullScreenCanvas<T>(World world) where T : Behaviour, new()
    {
        var obj = world.CreateObject("Canvas");
        obj.AddComponent<Canvas>();
        obj.AddComponent<UiRect>().Stretch();
        obj.AddComponent<UiImage>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Resumes once per physics step, after the body has moved, and so logs the height that
    /// FixedUpdate could not see yet.
    /// </summary>
    private static IEnumerator AfterEachFixedStep(Probe probe, RigidBody body)
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            probe.Record($"AfterFixed y={body.Position.Y:F4}");
        }
    }

    [Fact]
    public void A_frame_hands_the_pointer_to_the_ui_before_scripts_steps_physics_between_fixed_updates_and_step_routines_and_moves_agents_before_late_updates()
    {
        var world = new World();
        // The walkable area spans 20 by 20 units and holds both the agent's start and its goal,
        // which SetDestination needs to succeed.
        world.Navigation.SetBounds(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
        var calls = new List<string>();
        FullScreenCanvas<PressLog>(world).Calls = calls;
        var body = world.Character("Falling", new Vector3(-5f, 5f, -5f), gravity: true).GetComponent<RigidBody>()!;
        var agent = world.CreateObject("Walker").AddComponent<NavAgent>(a => a.Speed = 3f);
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        world.Add<Probe>("script", calls, p =>
        {
            // Started from Start, which runs before the steps of the first frame, so the routine
            // is already waiting when the only step comes.
            p.OnStart = s => s.StartRoutine(AfterEachFixedStep(s, body));
            p.OnFixedUpdate = s => s.Record($"FixedUpdate y={body.Position.Y:F4}");
            p.OnUpdate = s => s.Record($"Update x={agent.Transform.Position.X:F4}");
            p.OnLateUpdate = s => s.Record($"LateUpdate x={agent.Transform.Position.X:F4}");
        });
        world.Input.SetPointer(ScreenCentre, held: true);
        calls.Clear();

        world.Step(world.Time.FixedDeltaTime); // one fixed step

        // The probe's own tick entries carry no reading; the ones with a position say what the frame had done so far.
        string[] bare = ["script.FixedUpdate", "script.Update", "script.LateUpdate"];
        // Contains compares whole entries, so script.Update is dropped while script.Update
        // x=0.0000 stays.
        var frame = calls.Where(c => !bare.Contains(c)).ToList();
        Assert.Equal(["ui.PointerDown", "script.Start", "script.FixedUpdate y=5.0000"], frame.Take(3));
        // One step of 0.02 s under a gravity near 9.81 lowers the body by about 0.004, to 4.996,
        // so only the leading digits are compared.
        Assert.StartsWith("script.AfterFixed y=4.99", frame[3], StringComparison.Ordinal); // gravity acted in between
        Assert.Equal("script.Update x=0.0000", frame[4]);
        // At speed 3 the agent covers at most 3 * 0.02 = 0.06 in this frame, so the first decimal
        // stays 0.
        Assert.StartsWith("script.LateUpdate x=0.0", frame[5], StringComparison.Ordinal);
        Assert.NotEqual("script.LateUpdate x=0.0000", frame[5]); // the agent walked after the update saw it
    }

    [Fact]
    public void The_pointer_system_runs_from_the_first_frame_without_anyone_asking_for_the_ui()
    {
        var world = new World();
        world.Input.PointerOverUi = true; // left over, as a host might leave it
        world.Input.SetPointer(ScreenCentre, held: true);

        world.Step(PhysicsScene.Frame);
        // No canvas exists yet, so the frame must have cleared the flag by itself.
        Assert.False(world.Input.PointerOverUi);

        FullScreenCanvas<PressLog>(world);
        world.Input.SetPointer(ScreenCentre + Vector2.One, held: true);
        world.Step(PhysicsScene.Frame);

        // The registry lookup and the world's own property must give the same object.
        Assert.Same(world.Ui, UiRegistry.For(world));
        Assert.True(world.Ui.EventSystem.IsPointerOverUi);
        Assert.True(world.Input.PointerOverUi);
        Assert.Throws<ArgumentNullException>(() => UiRegistry.For(null!));
    }
}
