/*
 * Builds one pill button on a canvas, sets whether it can be pressed and how it is tinted when it
 * can't, and checks that its lock mark follows the faded look and not the disabled state alone.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Popups.Building;

namespace FitFloor.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class DisabledMarkTests
{
    [Theory]
    [InlineData(true, false, false)]   // can be bought
    [InlineData(false, false, true)]   // too dear: faded, and locked
    [InlineData(false, true, false)]   // done (MAX): kept in its colour, so no lock
    public void A_pill_button_wears_the_lock_exactly_while_it_is_drawn_faded(bool interactable, bool keepsColour, bool locked)
    {
        using var scope = new GameScope();
        UiButton? button = null;
        var world = scope.StartScene(w =>
        {
            var canvas = UiKit.Canvas(w, "Canvas", 1);
            button = PopupFrame.PillButton(canvas, "Buy", UiKit.Centre, new Vector2(150, 64), Vector2.Zero, UiPalette.Go);
        });
        button!.Interactable = interactable;
        // With a white disabled tint the button is still disabled but not faded, which separates
        // the third row from the second.
        if (keepsColour) button.DisabledTint = Color.White;
        GameScope.Step(world);
        Assert.Equal(locked, button.GetComponent<DisabledMark>()!.Showing);
    }
}
