/*
 * Checks how a purchase zone turns standing time into payment, and how it loads and stores its
 * progress. Payment runs per frame at a speed that grows with every tick, and is limited by the
 * price and by the player's money. The tests therefore keep comparing spent money plus score with
 * the starting sum. The later ones start zones from saved records, old ids, price overrides and a
 * save file, where the first step after setup does the loading.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class PurchaseZoneTests
{
    /// <summary>
    /// The zone sits at the origin, where the tests walk to. The configure callback runs last, so
    /// it can replace any value set here, including the record.
    /// </summary>
    private static TestPurchaseZone AddZone(ZoneScene scene, string id, int price, float startSpeed = 100f, float rate = 1.5f,
        Action<TestPurchaseZone>? configure = null, float size = 2f) =>
        scene.AddZone<TestPurchaseZone>(Vector3.Zero, z =>
        {
            z.myData = new PurchaseData { ID = id };
            z.targetMoney = price;
            z.startSpeed = startSpeed;
            z.speedRatePerTick = rate;
            z.moneyText = scene.World.CreateObject("Price", z.Transform).AddComponent<WorldLabel>();
            configure?.Invoke(z);
        }, size: size);

    [Fact]
    public void Standing_still_until_bought_takes_exactly_the_rest_of_the_price_and_stores_the_purchase()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 1000;
        // With 200 of 500 paid in the record, 300 is left: the label starts at 300 and the score
        // falls from 1000 to 700.
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_A", false, 200, true));
        var opened = scene.World.CreateObject("Machine");
        opened.SetActive(false);
        var zone = AddZone(scene, "PZ_A", 500, configure: z => { z.canOpenAnotherObjects = true; z.objectsToOpen.Add(opened); });
        int purchasedEvents = 0;
        zone.OnPurchased += (_, _) => purchasedEvents++;
        scene.Step();
        Assert.Equal("$ 300", zone.moneyText!.Text);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(10f);

        Assert.Equal(700, scene.Game.GameScore);
        Assert.True(zone.IsPurchased);
        Assert.Equal(1, purchasedEvents);
        Assert.True(opened.ActiveSelf);
        var entry = Assert.Single(scene.Game.ActiveSaveData.allPurchaseData);
        // The save list must hold the zone's own record object in place of the one put in above,
        // not a second entry beside it.
        Assert.Same(zone.myData, entry);
        Assert.Equal(("PZ_A", true, 500), (entry.ID, entry.IsPurchased, entry.CurrentSpentMoney));
        Assert.Equal("$ 0", zone.moneyText.Text);
        Assert.Equal(500, scene.Analytics.Parameter("zone_purchased", "price"));
        Assert.Equal("PZ_A", scene.Analytics.Parameter("zone_purchased", "name_id"));

        // A purchase is final: standing on the bought zone again takes nothing and buys nothing again.
        scene.Leave();
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(2f);
        Assert.Equal(700, scene.Game.GameScore);
        Assert.Equal(1, zone.Purchases);
    }

    [Fact]
    public void Moving_on_the_zone_pays_nothing_and_each_stop_restarts_the_tick_timer_but_keeps_the_reached_speed()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 100000;
        var zone = AddZone(scene, "PZ_A", 50000, startSpeed: 60f, rate: 2f, size: 8f, configure: z => z.tickValue = 0.5f);
        // The character is already walking when it is put on the zone, so the visit does not begin
        // with standing frames. The size of 8 keeps the pacing inside.
        scene.Walk(-1f, 0f);
        scene.WalkTo(Vector3.Zero);
        scene.Pace(3f);
        // Moving suspends the payment but not the visit, so the routine is still there.
        Assert.True(zone.HasTickRoutine);
        // Stopping takes a physics step to register: the first standing frame may pay a coin.
        Assert.InRange(zone.SpentMoney, 0, 2);
        Assert.Equal(100000, zone.SpentMoney + scene.Game.GameScore);

        scene.StepSeconds(1f);
        // Two ticks of 0.5 s double the speed twice: 60, 120, 240.
        Assert.Equal(240f, zone.CurrentSpeed);

        int beforePacing = zone.SpentMoney;
        scene.Pace(1f);
        // At 240 a second a frame costs 4, so the limit of 12 allows three standing frames while
        // the character starts to move.
        Assert.InRange(zone.SpentMoney - beforePacing, 0, 12);
        var spent = zone.SpentMoney;
        Assert.Equal(240f, zone.CurrentSpeed);
        Assert.Equal(100000 - spent, scene.Game.GameScore);

        // Back to standing: 0.4 s is below a tick, so the speed holds; then the next tick doubles it.
        scene.StepSeconds(0.36f);
        Assert.Equal(240f, zone.CurrentSpeed);
        // About 22 frames of 4 coins make 88.
        Assert.InRange(zone.SpentMoney - spent, 80, 100);
        // Together with the 0.36 s before, this is 0.51 s of standing, just over one tick counted
        // from the stop.
        scene.StepSeconds(0.15f);
        Assert.Equal(480f, zone.CurrentSpeed);
    }

    [Theory]
    [InlineData(1f, 1f, 0)]     // the defaults never pay anything
    [InlineData(20f, 1f, 0)]    // 0.33 a frame (0.4 in the entry pass) rounds to 0
    [InlineData(31f, 1f, 121)]  // 0.52 a frame rounds to 1
    public void A_frame_increment_below_one_half_pays_nothing(float startSpeed, float rate, int expectedAfterTwoSeconds)
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 1000;
        var zone = AddZone(scene, "PZ_A", 500, startSpeed, rate);
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(2f);
        // For the last row, 2 s are 120 frames of one coin, and the entry pass adds one more. The
        // margin of 2 absorbs frames lost or gained at the edges, and the lower bound is kept from
        // going below 0.
        Assert.InRange(zone.SpentMoney, Math.Max(0, expectedAfterTwoSeconds - 2), expectedAfterTwoSeconds + 2);
        Assert.Equal(1000 - zone.SpentMoney, scene.Game.GameScore);
    }

    [Fact]
    public void A_zone_never_takes_more_than_the_player_has_and_ends_the_visit_when_the_money_is_gone()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 30;
        // 3,000 per second is 50 per frame, more than the player has.
        var zone = AddZone(scene, "PZ_A", 1000, startSpeed: 3000f);
        scene.WalkTo(Vector3.Zero);
        scene.Step(5);

        // The first payment is cut from 50 to the 30 available, so the score ends at exactly 0 and
        // does not go negative.
        Assert.Equal((30, 0), (zone.SpentMoney, scene.Game.GameScore));
        // The visit ended long before a tick was due, so the record has to be brought up to date
        // by the ending itself.
        Assert.Equal(30, zone.myData.CurrentSpentMoney);
        Assert.False(zone.HasTickRoutine);
        Assert.False(zone.IsPurchased);
    }

    [Fact]
    public void Money_that_arrives_during_a_visit_is_kept_and_only_what_is_paid_leaves_the_player()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 100;
        var zone = AddZone(scene, "PZ_A", 100000, startSpeed: 60f, rate: 1f);
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(0.5f);

        // Simulates income from elsewhere in the middle of a visit. A zone that worked from the
        // balance it saw on entry would wipe out these 500.
        scene.Game.GameScore += 500;
        for (int i = 0; i < 60; i++)
        {
            scene.Step();
            // Checked after every frame, since a lost or doubled amount could be hidden by a later
            // payment.
            Assert.Equal(600, zone.SpentMoney + scene.Game.GameScore);
        }
        // One coin a frame for about 30 and then 60 frames gives about 90.
        Assert.InRange(zone.SpentMoney, 80, 100);
    }

    [Fact]
    public void Progress_under_the_old_id_is_loaded_and_stored_under_the_new_id_from_then_on()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 1000;
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_A", false, 120, true));
        // The save knows only PZ_A, so the 120 can reach this zone only through OldID.
        var zone = AddZone(scene, "PZ_B", 500, configure: z => z.myData.OldID = "PZ_A");
        scene.Step();
        Assert.Equal(120, zone.SpentMoney);
        Assert.Equal("$ 380", zone.moneyText!.Text);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(0.5f);
        scene.Leave();
        // Single also proves that the new id was stored once, although progress was written
        // several times during the visit.
        var stored = scene.Game.ActiveSaveData.allPurchaseData.Single(p => p.ID == "PZ_B");
        Assert.Equal(zone.SpentMoney, stored.CurrentSpentMoney);
        Assert.True(stored.CurrentSpentMoney > 120);
    }

    [Theory]
    [InlineData("PZ_A", "", 0)]     // nothing under either id: unpaid
    [InlineData("", "", 0)]         // a blank id never matches the blank entry
    [InlineData("PZ_X", "PZ_A", 0)]
    public void A_zone_without_a_matching_record_starts_unpaid(string id, string oldId, int expected)
    {
        using var scene = new ZoneScene();
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("", true, 400, true));
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_Y", true, 400, true));
        var zone = AddZone(scene, id, 500, configure: z =>
        {
            z.myData.OldID = oldId;
            // A leftover scene value: with a game manager present the save decides, so 77 must be
            // replaced by 0 when no record matches.
            z.myData.CurrentSpentMoney = 77;
        });
        scene.Step();
        Assert.Equal(expected, zone.SpentMoney);
        Assert.False(zone.IsPurchased);
    }

    [Fact]
    public void Without_a_game_manager_the_zone_keeps_its_scene_values_and_stores_nothing()
    {
        // The scene's fake still exists but is not offered to the zone. With no source of money
        // nothing is paid, and its save data must stay empty.
        using var scene = new ZoneScene(withGameManager: false);
        var zone = AddZone(scene, "PZ_A", 500, configure: z => z.myData.CurrentSpentMoney = 40);
        scene.Step();
        Assert.Equal(40, zone.SpentMoney);
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        Assert.Equal(40, zone.SpentMoney);
        Assert.Empty(scene.Game.ActiveSaveData.allPurchaseData);
    }

    [Fact]
    public void A_price_override_below_what_was_paid_buys_the_zone_at_start()
    {
        using var scene = new ZoneScene();
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_A", false, 300, true));
        // The override lowers the price from 500 to 200, below the 300 already paid, so nothing is
        // left to pay at start.
        scene.Game.Overrides["PZ_A"] = 200;
        scene.Game.Overrides["PZ_Other"] = 1;
        var zone = AddZone(scene, "PZ_A", 500);
        var other = scene.AddZone<TestPurchaseZone>(new Vector3(8f, 0f, 0f), z => { z.myData = new PurchaseData { ID = "PZ_B" }; z.targetMoney = 500; });
        scene.Step();

        Assert.Equal(200, zone.TargetMoney);
        Assert.True(zone.IsPurchased);
        // This counts as a real purchase, unlike a zone loaded as bought, which leaves the counter
        // at 0.
        Assert.Equal(1, zone.Purchases);
        // The entry for PZ_Other matches neither zone, so this one keeps the price from its scene.
        Assert.Equal(500, other.TargetMoney);
        Assert.False(other.IsPurchased);
    }

    [Fact]
    public void A_zone_bought_in_an_earlier_session_rebuilds_its_unlocks_including_the_overriders_extra_objects()
    {
        using var scene = new ZoneScene();
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_A", true, 500, true));
        SceneObject Hidden(string name) { var o = scene.World.CreateObject(name); o.SetActive(false); return o; }
        var machine = Hidden("Machine");
        var path = Hidden("Tutorial Path");
        // Built by hand and not through AddZone, because the overrider has to sit on the same
        // object and add its path before the first step lets the zone open its list.
        var obj = scene.World.CreateObject("Zone");
        obj.AddComponent<FitFloor.Engine.Physics.BoxCollider>(c => c.IsTrigger = true);
        var zone = obj.AddComponent<TestPurchaseZone>(z =>
        {
            z.myData = new PurchaseData { ID = "PZ_A" };
            z.targetMoney = 500;
            z.canOpenAnotherObjects = true;
            z.objectsToOpen.Add(machine);
        });
        obj.AddComponent<PurchaseZoneOpenListOverrider>(o => o.objectsToOpen.Add(path));
        scene.Step();

        Assert.True(zone.IsPurchased);
        // The unlocks are repeated but the purchase is not, so neither the counter nor analytics
        // sees it a second time.
        Assert.Equal(0, zone.Purchases);
        Assert.True(machine.ActiveSelf);
        Assert.True(path.ActiveSelf);
        Assert.DoesNotContain("zone_purchased", scene.Analytics.Names);
    }

    [Fact]
    public void The_overrider_adds_nothing_when_its_remote_flag_is_off()
    {
        // The test above passes no remote values and gets the extra path, so the flag is on unless
        // it is switched off as here.
        using var scene = new ZoneScene(remoteConfig: """{"v1_2_enable_line1_additional_tutorial_paths": false}""");
        var path = scene.World.CreateObject("Tutorial Path");
        var obj = scene.World.CreateObject("Zone");
        var zone = obj.AddComponent<TestPurchaseZone>(z => z.myData = new PurchaseData { ID = "PZ_A" });
        obj.AddComponent<PurchaseZoneOpenListOverrider>(o => o.objectsToOpen.Add(path));
        Assert.Empty(zone.objectsToOpen);
    }

    [Fact]
    public void Progress_survives_a_save_and_load_taken_in_the_middle_of_a_visit()
    {
        var saves = new LocalDiskSaveManager();
        int spentBefore;
        string dataPath;
        using (var scene = new ZoneScene())
        {
            dataPath = scene.DataPath;
            scene.Game.GameScore = 5000;
            var zone = AddZone(scene, "PZ_A", 4000, startSpeed: 200f, rate: 1.2f, configure: z => z.tickValue = 0.5f);
            scene.WalkTo(Vector3.Zero);
            // Between two ticks: the last tick stored the record a quarter of a second ago.
            scene.StepSeconds(1.25f);
            // Includes the coins paid since the last tick. The loaded zone must match this amount,
            // so the record has to follow each payment and not just each tick.
            spentBefore = zone.SpentMoney;
            Assert.True(spentBefore > 0);
            // The quit save: whatever is in the record right now.
            saves.Save(scene.Game.ActiveSaveData);
            // The copy lies outside the scene's own folder, so it is still there after the first
            // scene is disposed. The random name keeps parallel runs apart.
            var copy = Path.Combine(Path.GetTempPath(), "fitfloor-zones-save-" + Guid.NewGuid().ToString("N"));
            File.Copy(saves.GetInGameSaveDataPath(), copy);
            dataPath = copy;
        }

        using var next = new ZoneScene();
        // The path is asked for again because the new scene has its own data folder. File.Copy
        // throws if the target exists, so this must come before anything is saved there.
        File.Copy(dataPath, saves.GetInGameSaveDataPath());
        File.Delete(dataPath);
        next.Game.ActiveSaveData = saves.Load<ActiveSaveData>()!;
        // The fake does not read the score from the save data, so it is carried over by hand
        // before the zone starts.
        next.Game.GameScore = next.Game.ActiveSaveData.totalScore;
        var again = AddZone(next, "PZ_A", 4000);
        next.Step();

        Assert.Equal(spentBefore, again.SpentMoney);
        // Nobody walks onto the zone in this scene, so spent money and score must still add up to
        // the initial 5000.
        Assert.Equal(5000, again.SpentMoney + next.Game.GameScore);
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"$ {4000 - spentBefore}"), again.moneyText!.Text);
    }
}
