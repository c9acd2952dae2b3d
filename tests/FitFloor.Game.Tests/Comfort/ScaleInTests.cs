/*
 * Shows a card twice in a test world and checks that ScaleIn plays from the start on both
 * occasions, ending at full scale and full opacity.
 */
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Comfort;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class ScaleInTests
{
    [Fact]
    public void A_card_grows_and_fades_in_each_time_it_is_shown()
    {
        using var scope = new TestWorld();
        var card = scope.World.CreateObject("Card");
        var scaleIn = card.AddComponent<ScaleIn>();
        for (int shown = 0; shown < 2; shown++)
        {
            // A new object is already active, so it is switched off first to make the next line a
            // real showing.
            card.SetActive(false);
            card.SetActive(true);
            scope.Step();
            // After one step the card must have started growing without being finished, hence the
            // upper bound just below 1.
            Assert.InRange(card.Transform.LocalScale.X, ScaleIn.FromScale, 0.99f);
            scope.StepSeconds(ScaleIn.Seconds);
            Assert.Equal(1f, card.Transform.LocalScale.X, 3);
            Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.Alpha, 3);
        }
        Assert.True(scaleIn.IsActiveAndEnabled);
    }
}
