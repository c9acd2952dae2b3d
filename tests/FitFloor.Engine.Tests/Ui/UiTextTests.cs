/*
 * Checks that UiText keeps the string made for a number while that number stays, by comparing
 * references and not contents.
 */
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace FitFloor.Engine.Tests.Ui;

public class UiTextTests
{
    [Fact]
    public void Setting_the_shown_number_again_after_it_was_drawn_does_not_format_it_again()
    {
        var text = new World().CreateObject("Score").AddComponent<UiText>();

        text.SetNumber(1200);
        var shown = text.Text;
        Assert.Equal("1200", shown);
        text.SetNumber(1200);
        Assert.Same(shown, text.Text);

        text.SetNumber(7);
        Assert.Equal("7", text.Text);
        text.Text = "MAX";
        // Text set by hand must outdate the remembered 7, or MAX would stay.
        text.SetNumber(7);
        Assert.Equal("7", text.Text);
    }
}
