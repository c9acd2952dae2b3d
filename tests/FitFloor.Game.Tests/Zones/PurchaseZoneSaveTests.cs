/*
 * Runs a purchase zone through quit and restart with a real save file. The first session pays for
 * a moment and quits between two ticks; the second loads the same file and must show the same
 * split between money spent and money left.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Managers;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Zones;

/// <summary>Purchase zones in a level run by the real game manager, money manager and save file.</summary>
[Collection(ZonesCollection.Name)]
public sealed class PurchaseZoneSaveTests
{
    /// <summary>
    /// The character's position decides whether the zone is paid: at the origin it stands inside
    /// the 2 by 2 trigger, at (20, 0, 20) it is far outside.
    /// </summary>
    private static SceneTemplate Level(Vector3 characterAt) => TestScenes.BareLevel(root =>
    {
        var world = root.World;
        var zone = world.CreateObject("Zone", root.Transform);
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 1f, 2f); });
        zone.AddComponent<TestPurchaseZone>(z =>
        {
            z.myData = new PurchaseData { ID = "PZ_Machine_01" };
            z.targetMoney = 5000;
            z.startSpeed = 200f;
            z.speedRatePerTick = 1.2f;
            z.tickValue = 0.5f;
        });
        PlayerBuilder.Build(world, characterAt, root.Transform);
    });

    [Fact]
    public void Quitting_between_two_ticks_of_a_visit_saves_the_money_and_the_progress_of_the_same_frame()
    {
        using var scope = new GameScope();
        scope.WriteSave("{\"totalScore\":3000}");
        var world = scope.StartScene(TestScenes.Required(scoreManager: true, level: Level(Vector3.Zero)));
        GameScope.StepSeconds(world, 1.25f);
        var zone = world.FindObjectOfType<TestPurchaseZone>()!;
        var paid = zone.SpentMoney;
        // Speeds of 200, 240 and 288 a second over 0.5, 0.5 and 0.25 s give about 290 before
        // rounding. The player's 3000 cannot cover the price of 5000, so the zone stays unbought.
        Assert.InRange(paid, 200, 2999);

        world.NotifyQuit();

        var saved = scope.ReadSaveKey("allPurchaseData")[0];
        Assert.Equal(paid, saved.GetProperty("CurrentSpentMoney").GetInt32());
        Assert.Equal(3000 - paid, scope.ReadSaveKey("totalScore").GetInt32());

        // Starting away from the zone keeps the second session from paying more and blurring the
        // comparison.
        var next = scope.StartScene(TestScenes.Required(scoreManager: true, level: Level(new Vector3(20f, 0f, 20f))));
        GameScope.Step(next, 2);
        var again = next.FindObjectOfType<TestPurchaseZone>()!;
        Assert.Equal(paid, again.SpentMoney);
        Assert.Equal(3000 - paid, next.FindObjectOfType<GameManager>()!.ScoreManager!.GameScore);
        Assert.Empty(scope.Errors);
    }
}
