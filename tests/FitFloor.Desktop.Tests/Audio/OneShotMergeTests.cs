/*
 * Checks that requests for the same clip within a frame are merged into one sound.
 */
using FitFloor.Desktop.Audio;

namespace FitFloor.Desktop.Tests.Audio;

public class OneShotMergeTests
{
    [Fact]
    public void Repeats_of_a_clip_in_one_frame_become_one_sound_at_the_loudest_volume_in_first_asked_order()
    {
        var merge = new OneShotMerge();
        merge.Add("sfx_givingStuff", 0.6f, 1f);
        merge.Add("sfx_money", 1f, 1.02f);
        merge.Add("sfx_givingStuff", 0.9f, 0.97f);
        merge.Add("sfx_givingStuff", 0.3f, 1f);

        // Volumes 0.6, 0.9 and 0.3 merge to 0.9 with a count of 3, while the third argument stays
        // at the first request's 1.
        Assert.Equal(
            [new MergedOneShot("sfx_givingStuff", 0.9f, 1f, 3), new MergedOneShot("sfx_money", 1f, 1.02f, 1)],
            merge.Pending);

        merge.Clear();
        merge.Add("sfx_givingStuff", 0.5f, 1f);
        Assert.Equal([new MergedOneShot("sfx_givingStuff", 0.5f, 1f, 1)], merge.Pending);
    }
}
