/*
 * Brings about two rewards in running game sessions and checks which sounds the world's audio
 * outbox recorded. Each test takes the history first, then makes the player act, by a tap on a
 * card's button or by standing at the vending machine, and reads the same history again. Sharing a
 * collection keeps these sessions from running in parallel with the collection's other tests.
 */
using FitFloor.Engine.Audio;
using FitFloor.Game.Tests.Popups.Cards;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines.Vending;
using _Game.Scripts.Upgrades;
using GamePlayer = _Game.Scripts.Players.Player;

namespace FitFloor.Game.Tests.Audio;

/// <summary>The rewards a player earns by hand are heard in a real game session, once each.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RewardSoundTests
{
    [Fact]
    public void Buying_an_upgrade_level_plays_the_upgrade_sound_once()
    {
        using var game = new CardSession(money: 100);
        var card = game.Card(game.OpenMenu(), UpgradeKeys.MoveSpeed);
        var history = AudioOutbox.For(game.World).History;
        // Counted with the menu already open, so Skip leaves out whatever opening it played.
        int before = history.Count;

        game.Tap(card.NormalButton!.Button!);

        Assert.Equal(["sfx_upgrade"], history.Skip(before));
    }

    [Fact]
    public void A_drink_the_character_serves_plays_the_vitamin_bar_sound()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        var world = session.World;
        var bar = world.FindObjectOfType<VendingMachine>()!;
        var history = AudioOutbox.For(world).History;
        // The sound must still be absent while a customer waits, so the single entry found later
        // comes from the serving.
        Assert.True(world.StepUntil(() => bar.Job is { QueueCount: 1, JobState: JobState.Working }, 60f));
        Assert.DoesNotContain("sfx_vitaminBar", history);

        world.FindObjectOfType<GamePlayer>()!.Transform.Position = bar.Transform.Position;
        Assert.True(world.StepUntil(() => session.Stats.DrinksServed == 1, 3f));

        Assert.Single(history, "sfx_vitaminBar");
    }
}
