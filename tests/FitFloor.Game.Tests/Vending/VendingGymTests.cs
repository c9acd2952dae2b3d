/*
 * Plays the vending bar from first customer to payment in the gym that a fresh session builds. The
 * test checks the bar's starting state, steps the world until a customer is being handled at the
 * counter, then puts the character on the bar to serve. Score, queue and errors are read only
 * after the drink has been counted.
 */
using FitFloor.Testing;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines.Vending;
using _TalvexCore.Scripts.Managers;
using GamePlayer = _Game.Scripts.Players.Player;

namespace FitFloor.Game.Tests.Vending;

/// <summary>The bar as the gym builds it, in a real game session.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class VendingGymTests
{
    [Fact]
    public void In_the_built_gym_the_first_customer_queues_at_the_bar_and_a_drink_the_character_serves_pays_ten()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        var world = session.World;
        var bar = world.FindObjectOfType<VendingMachine>()!;
        var score = world.FindObjectOfType<ScoreManager>()!;
        var player = world.FindObjectOfType<GamePlayer>()!;
        Assert.Equal(7, bar.queueTransforms.Count);
        Assert.False(bar.IsCashierOpen);
        Assert.False(bar.moneyHolder!.SceneObject.ActiveSelf);

        Assert.True(world.StepUntil(() => bar.Job is { QueueCount: 1, JobState: JobState.Working }, 60f));
        // Read after the customer arrives and before the character serves, so the difference below
        // is the price of this one drink.
        int before = score.GameScore;
        player.Transform.Position = bar.Transform.Position;
        Assert.True(world.StepUntil(() => session.Stats.DrinksServed == 1, 3f));
        GameScope.StepSeconds(world, 2f);

        Assert.Equal(before + VendingMachine.CoinsPerDrink, score.GameScore);
        Assert.Equal(0, bar.Job!.QueueCount);
        Assert.Empty(scope.Errors);
    }
}
