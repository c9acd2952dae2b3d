using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

/// <summary>
/// Routines that wake in the same frame resume in the order of the frame's queue, whatever they wait for: a
/// routine queued again while the frame resumes it keeps its place, and one it starts takes that place too, ahead
/// of routines that joined the queue earlier from outside.
/// </summary>
public class ResumeOrderTests
{
    private readonly World _world = new();
    private readonly List<string> _marks = new();

    private int Frame => _world.Time.FrameCount;

    private Probe Host() => _world.Add<Probe>("host", _marks);

    /// <summary>A wait that ends <paramref name="frames"/> frames later, half a frame clear of any rounding.</summary>
    private static WaitForSeconds Frames(int frames) => new((frames - 0.5f) / 60f);

    private IEnumerator MarkAfter(string name, object? wait)
    {
        yield return wait;
        _marks.Add($"{name}@{Frame}");
    }

    private IEnumerator WaitTwice(string name, Probe host, int first, int second, Func<IEnumerator>? startBetween = null)
    {
        yield return Frames(first);
        if (startBetween != null) host.StartRoutine(startBetween());
        yield return Frames(second);
        _marks.Add($"{name}@{Frame}");
    }

    private void InUpdate(Probe host, Action action)
    {
        host.OnUpdate = _ => action();
        _world.Step(FitFloor.Engine.Tests.Core.Frames.Sixtieth);
        host.OnUpdate = null;
    }

    [Fact]
    public void Routines_waking_together_resume_in_queue_order_not_in_order_of_start_or_of_wait()
    {
        var host = Host();
        bool open = false;
        Routine? dropped = null;
        InUpdate(host, () =>
        {
            host.StartRoutine(MarkAfter("long", Frames(30)));
            host.StartRoutine(MarkAfter("condition", new WaitUntil(() => open)));
            dropped = host.StartRoutine(MarkAfter("stopped", Frames(30)));
            // Requeued at frame 16 in its own place; what it starts there goes just ahead of it.
            host.StartRoutine(WaitTwice("twice", host, 15, 15, () => MarkAfter("startedInside", Frames(15))));
        });
        _world.Run(8);
        InUpdate(host, () => host.StartRoutine(MarkAfter("startedLater", Frames(21)))); // frame 9, ends at 30
        _world.Run(10);
        host.StopRoutine(dropped);
        _world.Run(10);
        open = true;
        _world.Run(5);

        Assert.Equal(["long@30", "condition@30", "startedInside@30", "twice@30", "startedLater@30"], _marks.Where(m => m.Contains('@', StringComparison.Ordinal)));
    }

    [Fact]
    public void Many_routines_started_in_one_place_keep_their_order_ahead_of_those_behind_it()
    {
        const int children = 60;
        var host = Host();
        IEnumerator Spawner()
        {
            for (int i = 0; i < children; i++)
            {
                // Each child ends in frame 100, however late it is started.
                host.StartRoutine(MarkAfter($"child{i}", Frames(100 - Frame)));
                yield return null;
            }
        }
        InUpdate(host, () =>
        {
            host.StartRoutine(Spawner());
            host.StartRoutine(MarkAfter("behind", Frames(100)));
        });
        _world.Run(110);

        var expected = Enumerable.Range(0, children).Select(i => $"child{i}@100").Append("behind@100");
        Assert.Equal(expected, _marks.Where(m => m.Contains('@', StringComparison.Ordinal)));
    }
}
