/*
 * Tests a slot that holds one routine at a time and is reused when another is started in it. The
 * routines write name@frame marks into a shared list, so one comparison shows which runs began,
 * which resumed and in which frame. The closing checks on the slot and on the host's live count
 * show that nothing is left running.
 */
using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class RoutineSlotTests
{
    private readonly World _world = new();
    private readonly List<string> _marks = new();

    private void Mark(string what) => _marks.Add($"{what}@{_world.Time.FrameCount}");

    private IEnumerator Wait(string name, float seconds)
    {
        Mark($"{name} begin");
        yield return new WaitForSeconds(seconds);
        Mark($"{name} resumed");
    }

    // The slot's routine, due this very frame, is stopped and started again by a routine that resumes before it in
    // the same pass: the old wait must not wake the new run early.
    [Fact]
    public void A_routine_started_again_in_its_slot_waits_anew_even_when_its_old_wait_fell_due_in_the_same_frame()
    {
        var host = _world.Add<Probe>("host", new List<string>());
        var slot = new RoutineSlot(host);
        IEnumerator Restarter()
        {
            // This routine is started first, so it resumes ahead of the slot's routine when both
            // waits end in frame 29.
            yield return new WaitForSeconds(0.5f);
            host.StartRoutine(slot, Wait("second", 0.5f));
        }
        host.StartRoutine(Restarter());
        host.StartRoutine(slot, Wait("first", 0.5f));

        _world.Run(70);

        // The first step is frame 0, so 0.5 s from before it ends in the 30th step, frame 29, and
        // another 30 frames lead to 59.
        Assert.Equal(["first begin@0", "second begin@29", "second resumed@59"], _marks);
        Assert.False(slot.IsRunning);
        Assert.Equal(0, host.LiveRoutines);
    }

    [Fact]
    public void Starting_in_a_busy_slot_stops_the_routine_there_and_reuses_it_and_a_restart_inside_its_own_step_is_a_new_run()
    {
        var host = _world.Add<Probe>("host", new List<string>());
        var slot = new RoutineSlot(host);
        IEnumerator RestartsItself()
        {
            Mark("self begin");
            // This replaces the routine that is executing. Its code still runs on to the next
            // yield, but that yield belongs to an abandoned run, so "self resumed" is never
            // marked.
            host.StartRoutine(slot, Wait("inner", 0.1f));
            yield return null;
            Mark("self resumed");
        }

        host.StartRoutine(slot, Wait("first", 1f));
        host.StartRoutine(slot, RestartsItself());
        _world.Run(90);

        Assert.Equal(["first begin@0", "self begin@0", "inner begin@0", "inner resumed@5"], _marks);
        Assert.Equal(0, host.LiveRoutines);
    }

    [Fact]
    public void A_routine_in_a_slot_that_waits_for_another_routine_is_stopped()
    {
        var host = _world.Add<Probe>("host", new List<string>());
        var slot = new RoutineSlot(host);
        IEnumerator WaitsForChild()
        {
            // The empty mark list shows that the slot's routine is stopped at this yield, before
            // the child reaches its own first line.
            yield return Wait("child", 0.1f);
            Mark("after child");
        }
        host.StartRoutine(slot, WaitsForChild());
        _world.Run(30);

        Assert.False(slot.IsRunning);
        Assert.Empty(_marks);
        Assert.Equal(0, host.LiveRoutines);
    }
}
