/*
 * Checks how a label turns numbers into text, using string identity to tell a cached text from a
 * newly formatted one.
 */
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Rendering;

public class WorldLabelTests
{
    [Fact]
    public void A_number_shows_with_its_prefix_and_is_formatted_again_only_when_it_changes()
    {
        var label = new World().CreateObject("Price").AddComponent<WorldLabel>();

        label.SetNumber(250, "$ ");
        var shown = label.Text;
        Assert.Equal("$ 250", shown);
        label.SetNumber(250, "$ ");
        Assert.Same(shown, label.Text);

        label.SetNumber(-3, "$ ");
        Assert.Equal("$ -3", label.Text);
        label.SetNumber(-3);
        Assert.Equal("-3", label.Text);

        // The number stays -3, so a cache that compared only numbers would leave FULL on the
        // label.
        label.Text = "FULL";
        label.SetNumber(-3);
        Assert.Equal("-3", label.Text);
    }
}
