/*
 * Checks which behaviours a World updates in one frame, and in what order, once there are too many
 * for a single 64-bit word of marks. Both tests fill a world with numbered probes that log to a
 * shared call list, run frames until the set-up has settled, clear the list and then judge one
 * frame by its Update entries alone.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

/// <summary>The update loop over many behaviours, as a crowd fills it: more than one word of ticking marks.</summary>
public class TickListTests
{
    private static string[] Updates(List<string> calls) =>
        calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)).Select(c => c[..^".Update".Length]).ToArray();

    [Fact]
    public void Only_ticking_behaviours_update_in_order_across_many_words_also_when_one_joins_in_front()
    {
        var world = new World();
        var calls = new List<string>();
        var probes = Enumerable.Range(0, 200).Select(i => world.Add<Probe>($"p{i}", calls)).ToArray();
        // The idle probes sit at both ends and on either side of 64 and 128, where a slip of one
        // place would land in the neighbouring word.
        int[] idle = [0, 1, 62, 63, 64, 65, 127, 128, 129, 150, 199];
        foreach (int i in idle) probes[i].SceneObject.SetActive(false);
        world.Run(1);
        world.Add<EarlyProbe>("first", calls);
        world.Run(1);
        calls.Clear();

        world.Run(1);

        var expected = new[] { "first" }.Concat(Enumerable.Range(0, 200).Where(i => !idle.Contains(i)).Select(i => $"p{i}"));
        Assert.Equal(expected, Updates(calls));
    }

    [Fact]
    public void A_behaviour_switched_on_or_off_during_the_loop_counts_only_if_the_loop_has_not_passed_it()
    {
        var world = new World();
        var calls = new List<string>();
        var probes = Enumerable.Range(0, 150).Select(i => world.Add<Probe>($"p{i}", calls)).ToArray();
        world.Run(1);
        probes[130].SceneObject.SetActive(false);
        probes[5].SceneObject.SetActive(false);
        probes[70].OnUpdate = _ =>
        {
            probes[130].SceneObject.SetActive(true);  // ahead: updates this frame
            probes[5].SceneObject.SetActive(true);    // behind: from the next frame on
            probes[100].SceneObject.SetActive(false); // ahead: skipped
        };
        calls.Clear();

        world.Run(1);

        var updated = Updates(calls);
        Assert.Contains("p130", updated);
        Assert.DoesNotContain("p5", updated);
        Assert.DoesNotContain("p100", updated);
        // Of 150 probes, p5 and p100 miss this frame, while p130 is switched on in time, which
        // leaves 148.
        Assert.Equal(149 - 1, updated.Length);
    }
}
