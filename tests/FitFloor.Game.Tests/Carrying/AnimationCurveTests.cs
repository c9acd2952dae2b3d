/*
 * Checks how AnimationCurve evaluates between, before and after its keys, since the carry flights
 * are shaped by such curves. Straight, eased, unordered, empty and invalid curves are each built
 * in place and sampled.
 */
using _Game.Scripts.Carrying;

namespace FitFloor.Game.Tests.Carrying;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_straight_line_is_exact_inside_and_holds_its_ends_outside(float time, float expected)
    {
        // Times outside the keys hold the nearest end value, and NaN gives the start value instead
        // of spreading into positions.
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 1e-6f);
    }

    [Fact]
    public void An_ease_in_out_is_flat_at_both_ends_and_half_way_in_the_middle()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 10f);

        Assert.Equal(5f, curve.Evaluate(1f), 1e-5f);
        // A straight line would give exactly 0.5 here and 9.5 at 1.9, so the strict bounds prove
        // the easing.
        Assert.True(curve.Evaluate(0.1f) < 0.5f);
        Assert.True(curve.Evaluate(1.9f) > 9.5f);
    }

    [Fact]
    public void Keys_are_ordered_by_time_and_bad_keys_are_refused()
    {
        // The later key is passed first; without sorting, the two ends would come out swapped.
        var curve = new AnimationCurve(new Keyframe(1f, 4f), new Keyframe(0f, 2f));

        Assert.Equal(2f, curve.Evaluate(-1f));
        Assert.Equal(4f, curve.Evaluate(3f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 1f)));
    }
}
