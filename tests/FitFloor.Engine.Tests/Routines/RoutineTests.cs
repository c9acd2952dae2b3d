/*
 * Tests when routines start, resume and stop, with a world stepped by hand and Probe hosts that
 * log to one shared list. Most tests start their routines inside a host's update through
 * StartInNextUpdate, which itself uses up one step, and then run more frames and compare marks or
 * tick counts. The first step of a new world is frame 0, so expected frame numbers count from
 * there. Stopping is tested through the routine itself, its host's enabled flag, its object's
 * active state and destruction.
 */
using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class RoutineTests
{
    private readonly World _world = new();
    private readonly List<string> _marks = new();

    private int Frame => _world.Time.FrameCount;

    /// <summary>The marks the routines made, without the hosts' own life-cycle entries ("name.Callback").</summary>
    private IEnumerable<string> RoutineMarks => _marks.Where(m => m.Contains('@', StringComparison.Ordinal) && !m.Contains('.', StringComparison.Ordinal));

    /// <summary>
    /// The suffix tells a resume inside a fixed step from one in the frame's own pass, which may
    /// carry the same frame number.
    /// </summary>
    private void Mark(string what) => _marks.Add($"{what}@{Frame}{(_world.Time.InFixedStep ? " step" : "")}");

    private Probe Host(string name = "host") => _world.Add<Probe>(name, _marks);

    /// <summary>Starts the routine from inside the next frame's update, the way game code does.</summary>
    private Routine StartInNextUpdate(Probe host, Func<IEnumerator> body)
    {
        Routine? started = null;
        // The ??= keeps the body from being started twice should the update be called again. The
        // body delegate is also called inside the update, so routines it starts on the way belong
        // to the same frame.
        host.OnUpdate = h => started ??= h.StartRoutine(body());
        _world.Step(Frames.Sixtieth);
        host.OnUpdate = null;
        return started!;
    }

    /// <summary>
    /// StartRoutine runs a body up to its first yield before it returns, so "begin" carries the
    /// frame of the start.
    /// </summary>
    private IEnumerator YieldOnce(object? instruction)
    {
        Mark("begin");
        yield return instruction;
        Mark("resumed");
    }

    /// <summary>
    /// Counts once at the start and once per resumed frame, so a total is one higher than the
    /// number of frames it was resumed in. It never ends by itself.
    /// </summary>
    private IEnumerator CountFrames(Action onEach)
    {
        while (true)
        {
            onEach();
            yield return null;
        }
    }

    private static object? Instruction(string kind) => kind switch
    {
        "null" => null,
        "seconds" => new WaitForSeconds(0.5f),
        "realtime" => new WaitForSecondsRealtime(0.5f),
        "fixed" => WaitForFixedUpdate.Instance,
        "endOfFrame" => WaitForEndOfFrame.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    // Started in the update of frame 1. At 1/60 s frames and 0.02 s steps, frame 1 runs its one step before the
    // update, frame 2 runs the next one; 0.5 s after frame 1 is frame 31.
    [Theory]
    [InlineData("null", "resumed@2")]
    [InlineData("seconds", "resumed@31")]
    [InlineData("realtime", "resumed@31")]
    [InlineData("fixed", "resumed@2 step")]
    [InlineData("endOfFrame", "resumed@1")]
    public void Each_wait_resumes_at_its_frame(string kind, string expected)
    {
        var host = Host();
        // This step is frame 0, so the routine starts in frame 1, where a fixed step has already
        // run before the update.
        _world.Step(Frames.Sixtieth);
        StartInNextUpdate(host, () => YieldOnce(Instruction(kind)));
        _world.Run(40);

        Assert.Equal(["begin@1", expected], RoutineMarks);
    }

    [Fact]
    public void A_frame_resumes_routines_after_updates_and_end_of_frame_routines_after_late_updates()
    {
        var host = Host();
        IEnumerator Body()
        {
            yield return null;
            host.Record("frameRoutine");
            yield return WaitForEndOfFrame.Instance;
            host.Record("endOfFrameRoutine");
        }
        StartInNextUpdate(host, Body);
        // Drops what frame 0 logged. The routine, started in that frame, is now waiting for frame
        // 1.
        _marks.Clear();

        // One step is enough for both resumes: the end-of-frame wait begins in the middle of frame
        // 1 and ends in the same frame.
        _world.Step(Frames.Sixtieth);

        Assert.Equal(["host.Update", "host.frameRoutine", "host.LateUpdate", "host.endOfFrameRoutine"], _marks.WithoutSteps());
    }

    [Fact]
    public void A_step_routine_resumes_after_the_fixed_updates_of_its_step()
    {
        var host = Host();
        IEnumerator Body()
        {
            yield return WaitForFixedUpdate.Instance;
            host.Record("stepRoutine");
        }
        StartInNextUpdate(host, Body);
        _marks.Clear();

        // Frame 0 left 1/60 s, too little for a 0.02 s step. With 0.02 s more the total is about
        // 0.037 s, which gives exactly one step.
        _world.Step(0.02f);

        Assert.Equal(["host.FixedUpdate", "host.stepRoutine", "host.Update", "host.LateUpdate"], _marks);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_resume_in_the_frame_their_condition_changes()
    {
        var host = Host();
        bool open = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => open);
            Mark("opened");
            yield return new WaitWhile(() => open);
            Mark("closed");
        }
        StartInNextUpdate(host, Body);

        _world.Run(3);
        // Changed between steps, after frame 3, so frame 4 is the first that can see it. The
        // second wait begins there and ends in frame 6, the first frame after the flag is cleared.
        open = true;
        _world.Run(2);
        open = false;
        _world.Step(Frames.Sixtieth);

        Assert.Equal(["opened@4", "closed@6"], RoutineMarks);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_continues()
    {
        var host = Host();
        IEnumerator Inner()
        {
            Mark("inner1");
            yield return null;
            Mark("inner2");
            yield return new WaitForSeconds(0.1f);
            Mark("innerEnd");
        }
        IEnumerator Outer()
        {
            Mark("outerBegin");
            yield return Inner();
            Mark("outerEnd");
        }

        var outer = StartInNextUpdate(host, Outer);
        Assert.False(outer.IsDone);
        _world.Run(10);

        // The inner routine begins in the outer one's frame, and its 0.1 s from frame 1 is 6
        // frames, ending in frame 7. The outer one goes on in that same frame, with no frame lost
        // at either handover.
        Assert.Equal(["outerBegin@0", "inner1@0", "inner2@1", "innerEnd@7", "outerEnd@7"], RoutineMarks);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_another_running_routine()
    {
        var host = Host();
        Routine? worker = null;
        IEnumerator Work() { yield return new WaitForSeconds(0.25f); Mark("workDone"); }
        IEnumerator Wait() { yield return worker; Mark("waiterDone"); }

        // The worker has to be assigned before the waiter runs, because the waiter reads the
        // variable when it reaches its yield.
        StartInNextUpdate(host, () => { worker = host.StartRoutine(Work()); return Wait(); });
        _world.Run(20);

        // 0.25 s is 15 frames at 1/60 s. The waiter resumes in the frame the worker ends, after
        // the worker's own mark.
        Assert.Equal(["workDone@15", "waiterDone@15"], RoutineMarks);
    }

    [Fact]
    public void Waiting_for_a_finished_routine_resumes_the_next_frame()
    {
        var host = Host();
        IEnumerator Nothing() { yield break; }
        IEnumerator Wait(Routine done) { yield return done; Mark("waiterDone"); }

        // Nothing() ends inside StartRoutine, so the waiter is handed a routine that is already
        // done. No later end will wake it, and it must still resume in frame 1.
        StartInNextUpdate(host, () => Wait(host.StartRoutine(Nothing())));
        _world.Step(Frames.Sixtieth);

        Assert.Contains("waiterDone@1", _marks);
    }

    [Fact]
    public void Regression_only_the_last_of_several_routines_waiting_for_the_same_routine_was_resumed()
    {
        var host = Host();
        Routine? shared = null;
        IEnumerator Work() { yield return new WaitForSeconds(0.1f); }
        IEnumerator Wait(string name) { yield return shared; Mark(name); }

        StartInNextUpdate(host, () =>
        {
            shared = host.StartRoutine(Work());
            host.StartRoutine(Wait("first"));
            return Wait("second");
        });
        _world.Run(10);

        // A routine can have several waiters. Both wake in the frame it ends, 6 frames after frame
        // 0, in the order they began to wait.
        Assert.Equal(["first@6", "second@6"], RoutineMarks);
    }

    [Fact]
    public void Disabling_the_host_stops_its_routines_for_good()
    {
        var host = Host();
        int ticks = 0;
        var routine = StartInNextUpdate(host, () => CountFrames(() => ticks++));
        _world.Run(2);
        // One tick at the start in frame 0, then one each in frames 1 and 2.
        Assert.Equal(3, ticks);

        host.Enabled = false;
        _world.Run(2);
        // Enabling the host again shows that its routine was ended, not paused: the count stays at
        // 3.
        host.Enabled = true;
        _world.Run(2);

        Assert.Equal(3, ticks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Destroying_the_host_stops_its_routines_at_the_frame_end()
    {
        var host = Host();
        int ticks = 0;
        var routine = StartInNextUpdate(host, () => CountFrames(() => ticks++));

        Behaviour.Destroy(host.SceneObject);
        _world.Step(Frames.Sixtieth); // still alive for this frame
        _world.Run(2);

        // One tick comes from the start and one from the step in which the object was still alive.
        // The two frames after that add none.
        Assert.Equal(2, ticks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void StopRoutine_and_StopAllRoutines_stop_only_what_they_name()
    {
        var host = Host();
        var other = Host("other");
        int a = 0, b = 0, c = 0;
        Routine? ra = null;
        StartInNextUpdate(host, () =>
        {
            ra = host.StartRoutine(CountFrames(() => a++));
            other.StartRoutine(CountFrames(() => c++));
            return CountFrames(() => b++);
        });

        host.StopRoutine(ra);
        _world.Step(Frames.Sixtieth);
        // Each counter ticked once when it was started. The next frame adds one to b and c, but
        // not to the stopped a.
        Assert.Equal((1, 2, 2), (a, b, c));

        host.StopAllRoutines();
        _world.Step(Frames.Sixtieth);
        // StopAllRoutines reaches only the routines of the host it is called on, so c, which runs
        // on the other host, goes on to 3.
        Assert.Equal((1, 2, 3), (a, b, c));
    }

    [Fact]
    public void A_routine_on_an_inactive_host_does_not_start()
    {
        var host = Host();
        host.SceneObject.SetActive(false);
        bool ran = false;
        IEnumerator Body() { ran = true; yield break; }

        // The call still returns a routine, one that is already done, and the body is not entered
        // at all.
        var routine = host.StartRoutine(Body());

        Assert.False(ran);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Regression_a_routine_waiting_on_a_nested_routine_survived_its_host_being_disabled()
    {
        var host = Host();
        int innerTicks = 0, outerSteps = 0;
        IEnumerator Outer()
        {
            outerSteps++;
            // The outer routine is held here by the nested one, so disabling the host has to end
            // both: the inner must not tick again and the outer must not continue.
            yield return CountFrames(() => innerTicks++);
            outerSteps++;
        }
        var outer = StartInNextUpdate(host, Outer);

        host.Enabled = false;
        // No step lies between the two switches, so the routines have to be stopped by the
        // disabling itself. A check made in the next frame would find the host enabled.
        host.Enabled = true;
        _world.Run(3);

        Assert.True(outer.IsDone);
        Assert.Equal(1, innerTicks);
        Assert.Equal(1, outerSteps);
    }

    [Fact]
    public void Regression_a_routine_waiting_on_another_hosts_routine_resumed_after_its_own_host_was_destroyed()
    {
        var host = Host();
        var other = Host("other");
        bool resumed = false;
        IEnumerator Work() { yield return new WaitForSeconds(0.1f); }
        IEnumerator Wait(Routine work) { yield return work; resumed = true; }
        // The waiter belongs to one host and the work to another. The work still ends by itself
        // around frame 6, after the waiter's host is gone, and its end must not wake the waiter.
        var waiter = StartInNextUpdate(host, () => Wait(other.StartRoutine(Work())));

        Behaviour.Destroy(host.SceneObject);
        _world.Run(10);

        Assert.False(resumed);
        Assert.True(waiter.IsDone);
    }

    [Fact]
    public void Regression_a_routine_kept_running_after_a_routine_earlier_in_the_same_pass_disabled_its_host()
    {
        var first = Host("first");
        var second = Host("second");
        int secondTicks = 0;
        IEnumerator DisableSecondNextFrame() { yield return null; second.Enabled = false; }
        first.StartRoutine(DisableSecondNextFrame());
        var counting = second.StartRoutine(CountFrames(() => secondTicks++)); // queued behind the first

        _world.Run(3);

        // The single tick is from the start. Both routines are due in frame 1, where the first
        // disables the second's host just before the counter's turn, so the pass has to skip a
        // routine it had already queued.
        Assert.Equal(1, secondTicks);
        Assert.True(counting.IsDone);
    }

    [Fact]
    public void Regression_stopping_a_waiter_also_stopped_the_routine_it_was_waiting_for()
    {
        var host = Host();
        var other = Host("other");
        int workTicks = 0;
        IEnumerator Wait(Routine work) { yield return work; }
        var work = other.StartRoutine(CountFrames(() => workTicks++));
        var waiter = host.StartRoutine(Wait(work));

        host.StopRoutine(waiter);
        // The waiter is already stopped, and destroying its host must not reach the work either,
        // which runs on the other host.
        Behaviour.Destroy(host.SceneObject);
        _world.Run(3);

        Assert.True(waiter.IsDone);
        Assert.False(work.IsDone);
        // Started before frame 0, the counter ticks once at once. A null wait begun there lasts
        // until frame 1, so three steps add only the ticks of frames 1 and 2.
        Assert.Equal(3, workTicks);
    }

    [Fact]
    public void Regression_a_routine_that_deactivated_its_own_object_kept_running()
    {
        var host = Host();
        bool ranOn = false;
        IEnumerator HideThenContinue()
        {
            yield return null;
            // The routine cannot be cut off in mid-step: it runs on to the next yield, and what
            // must not happen is a resume from there.
            host.SceneObject.SetActive(false);
            yield return null;
            ranOn = true;
        }
        var routine = StartInNextUpdate(host, HideThenContinue);

        _world.Step(Frames.Sixtieth);
        // The object is active again before the next frame, so only a routine that was really
        // ended stays silent.
        host.SceneObject.SetActive(true);
        _world.Run(3);

        Assert.False(ranOn);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Regression_a_routine_that_disabled_its_host_in_its_first_step_kept_running()
    {
        var host = Host();
        bool ranOn = false;
        IEnumerator DisableAtOnce()
        {
            // This runs while StartRoutine is still executing the first step, so the new routine
            // has to be caught by the stop before it has reached a wait.
            host.Enabled = false;
            yield return null;
            ranOn = true;
        }
        var routine = StartInNextUpdate(host, DisableAtOnce);

        host.Enabled = true;
        _world.Run(3);

        Assert.False(ranOn);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_and_step_waits_but_not_realtime_or_frame_waits()
    {
        var host = Host();
        _world.Step(Frames.Sixtieth);
        int frames = 0;
        StartInNextUpdate(host, () =>
        {
            host.StartRoutine(YieldOnce(new WaitForSeconds(0.5f)));
            host.StartRoutine(YieldOnce(WaitForFixedUpdate.Instance));
            host.StartRoutine(RealtimeMark());
            return CountFrames(() => frames++);
        });
        IEnumerator RealtimeMark() { yield return new WaitForSecondsRealtime(0.5f); Mark("realtime"); }

        // Set after frame 1, so frames 2 to 61 pass without game time.
        _world.Time.TimeScale = 0f;
        _world.Run(60);
        Assert.Equal(["begin@1", "begin@1", "realtime@31"], RoutineMarks);
        // One tick at the start and 60 in the held frames: a null wait counts frames, not time.
        Assert.Equal(61, frames);

        _world.Time.TimeScale = 1f;
        _world.Run(31);
        // Frame 62 brings enough time for the next fixed step. The 0.5 s wait has used none of its
        // 30 frames while time stood still, so it ends 30 frames after frame 61, in frame 91.
        Assert.Equal(["begin@1", "begin@1", "realtime@31", "resumed@62 step", "resumed@91"], RoutineMarks);
    }

    [Fact]
    public void Disabling_a_host_stops_what_still_runs_after_others_of_its_routines_ended_or_were_stopped()
    {
        var host = Host();
        int kept = 0, nested = 0;
        IEnumerator Short() { yield return null; }
        Routine? stopped = null;
        StartInNextUpdate(host, () =>
        {
            stopped = host.StartRoutine(CountFrames(() => { }));
            return CountFrames(() => kept++);
        });
        host.StopRoutine(stopped);
        // Stopping a routine that is already stopped must change nothing, including the host's
        // hold on the routine that still runs.
        host.StopRoutine(stopped);
        host.Enabled = false;
        _world.Run(2);
        Assert.Equal(1, kept);

        // A nested routine, and one that ended by itself, before the host goes inactive.
        host.Enabled = true;
        IEnumerator Parent() { yield return CountFrames(() => nested++); }
        StartInNextUpdate(host, () =>
        {
            host.StartRoutine(Short());
            host.StartRoutine(Parent());
            return CountFrames(() => kept++);
        });
        _world.Run(2);
        // kept had 1 from before, then gets 1 at its new start and 2 from two frames, making 4.
        // nested gets the same 3 without the earlier tick. Short() has ended by now, between
        // routines that still run.
        Assert.Equal((4, 3), (kept, nested));
        host.SceneObject.SetActive(false);
        _world.Run(2);
        Assert.Equal((4, 3), (kept, nested));
    }
}
