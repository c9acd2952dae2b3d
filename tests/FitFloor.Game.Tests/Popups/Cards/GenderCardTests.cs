/*
 * Drives the gender card through real taps and checks that the card, the player model and the save
 * agree. The first test switches there and back in one session; the second restarts on the same
 * data folder to show that the choice is loaded again.
 */
using FitFloor.Game.Tests.Startup;
using GamePlayer = _Game.Scripts.Players.Player;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Popups.Cards;

[Collection(GameStaticsCollection.Name)]
public sealed class GenderCardTests
{
    [Fact]
    public void Pressing_the_other_gender_switches_the_model_keeps_the_choice_in_the_save_and_reports_it_and_back_again()
    {
        using var game = new CardSession(money: 0);
        var menu = game.OpenMenu();
        game.ShowPage(menu, UpgradeType.Gender);
        var card = game.World.FindObjectOfType<GenderCard>()!;
        var player = game.World.FindObjectOfType<GamePlayer>()!;
        // A new save starts as female, and the button of the current choice is disabled, so only
        // the other one can be pressed.
        Assert.False(card.ShowsMale);
        Assert.False(card.femaleButton!.Button!.Interactable);
        Assert.True(player.femaleModel!.ActiveSelf);

        game.Tap(card.maleButton!.Button!);

        Assert.True(card.ShowsMale);
        Assert.True(game.Record.isGenderMale);
        Assert.True(player.maleModel!.ActiveSelf);
        Assert.False(player.femaleModel.ActiveSelf);
        Assert.False(card.maleButton.Button!.Interactable);
        Assert.True(card.femaleButton.Button.Interactable);
        // Read back while the game is still running, so the choice must be saved by the press and
        // not only on quitting.
        Assert.True(game.Scope.ReadSaveKey("isGenderMale").GetBoolean());

        game.Tap(card.femaleButton.Button);

        Assert.False(game.Record.isGenderMale);
        Assert.True(player.femaleModel.ActiveSelf);
        Assert.Equal(2, game.Scope.Analytics().Count(e => e.Name == "gender_changed"));
    }

    [Fact]
    public void A_saved_male_choice_shows_the_male_model_and_selects_the_male_button_after_a_restart()
    {
        using var game = new CardSession(money: 0);
        var menu = game.OpenMenu();
        game.ShowPage(menu, UpgradeType.Gender);
        game.Tap(game.World.FindObjectOfType<GenderCard>()!.maleButton!.Button!);

        game.Restart();
        // The restart replaces the world, so the menu, card and player have to be looked up again.
        game.ShowPage(game.OpenMenu(), UpgradeType.Gender);

        Assert.True(game.World.FindObjectOfType<GamePlayer>()!.maleModel!.ActiveSelf);
        Assert.True(game.World.FindObjectOfType<GenderCard>()!.ShowsMale);
        Assert.Empty(game.Scope.Errors);
    }
}
