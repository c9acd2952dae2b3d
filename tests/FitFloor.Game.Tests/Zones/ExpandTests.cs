/*
 * Covers buying a floor expansion and the remote tables that tune it. AddExpansion sets up a zone
 * with a hidden line, a barrier and two money piles; the tests then walk the character onto it
 * with enough money and check the effects on scene, save data, analytics and ads. Order matters in
 * a purchase, because the save may be written while it is still running. The last two tests call
 * the table parsers directly with malformed entries.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Managers;
using _Game.Scripts.Money;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Zones;

[Collection(ZonesCollection.Name)]
public sealed class ExpandTests
{
    private sealed record Line(Expand Zone, SceneObject TargetLine, SceneObject Barrier, PromotionMoney[] Piles);

    /// <summary>
    /// At startSpeed 600 and 60 frames a second the zone takes 10 a frame, so the default price of
    /// 100 is paid in about 10 frames. That is why one second of standing is enough in the tests
    /// below. The piles start inactive, so a test can see whether the purchase switched them on.
    /// </summary>
    private static Line AddExpansion(ZoneScene scene, string id = "PZ_Line_1_Expand_01", int price = 100)
    {
        var world = scene.World;
        var line = world.CreateObject("Line 2");
        var piles = new[] { 0, 1 }.Select(i =>
        {
            var pile = world.CreateObject("Promotion " + i, line.Transform);
            pile.SetActive(false);
            return pile.AddComponent<PromotionMoney>();
        }).ToArray();
        var barrier = world.CreateObject("Barrier");
        var zone = scene.AddZone<Expand>(Vector3.Zero, z =>
        {
            z.myData = new PurchaseData { ID = id };
            z.targetMoney = price;
            z.startSpeed = 600f;
            z.targetLine = line;
            z.playerObs = barrier;
            z.promotionMoneys.AddRange(piles);
            z.meshRenderer = z.SceneObject.AddComponent<MeshRenderer>();
            z.interactionMaterial = new Material(Color.Yellow);
        });
        return new Line(zone, line, barrier, piles);
    }

    [Fact]
    public void Buying_the_first_expansion_opens_its_line_with_the_default_remote_values_and_raises_the_expand_level()
    {
        using var scene = new ZoneScene();
        var spawner = scene.World.CreateObject("Customer Spawner").AddComponent<FakeSpawner>();
        scene.Game.GameScore = 1000;
        var line = AddExpansion(scene);
        var floor = line.Zone.meshRenderer!;
        var defaultMaterial = floor.Material;
        // The line object is created active; the zone hides it when it starts, so a frame must
        // pass before the check.
        scene.Step();
        Assert.False(line.TargetLine.ActiveSelf);

        scene.WalkTo(Vector3.Zero);
        Assert.Same(line.Zone.interactionMaterial, floor.Material);
        scene.Leave();
        // Leaving must put back the very material the floor had before the visit, hence the
        // comparison by reference.
        Assert.Same(defaultMaterial, floor.Material);

        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);

        // The price is 100, so 1000 becomes 900 even though the payment was spread over two visits
        // or many frames.
        Assert.Equal(900, scene.Game.GameScore);
        Assert.True(line.TargetLine.ActiveSelf);
        Assert.False(line.Barrier.ActiveSelf);
        Assert.True(line.Zone.SceneObject.IsDestroyed);
        Assert.Equal(2f, spawner.CustomerSpawnTime);
        Assert.Equal(2f, line.Zone.CustomerSpawnTime);
        Assert.All(line.Piles, p => Assert.Equal((300, true), (p.MoneyValue, p.SceneObject.ActiveInHierarchy)));
        Assert.Equal(1, scene.Game.ActiveSaveData.expandLevel);
        // The fake notes the level at the moment of each call. Both entries say 1, which shows
        // that the level was raised from 0 before either event went out.
        Assert.Equal(["expand start at 1", "expand end at 1"], scene.Game.Calls);
        Assert.Equal(1, scene.Game.SaveRequests);
        var levels = scene.Analytics.Events.Where(e => e.Kind != AnalyticsEventKind.Custom).Select(e => (e.Name, e.Level));
        // With the new expand level 1, level 1 is reported as completed and level 2 as started.
        Assert.Equal([("level_completed", (int?)1), ("level_started", 2)], levels);
        Assert.DoesNotContain("finish_expand", scene.Analytics.Names);
        Assert.True(scene.Game.ActiveSaveData.allPurchaseData.Single().IsPurchased);
    }

    // Sees the record as the file would get it whenever the review check writes the save.
    private sealed class SavingProgress(ActiveSaveData save) : IProgressRecord
    {
        public List<(int ExpandLevel, int Bought)> Writes { get; } = new();
        public int ExpandLevel => save.expandLevel;
        public bool RatingPopupShown { get; set; }
        public void WriteSaveFile() => Writes.Add((save.expandLevel, SaveRecordRepair.BoughtExpansions(save)));
    }

    [Fact]
    public void A_save_written_during_the_purchase_at_the_review_level_lists_the_expansion_under_the_new_level()
    {
        using var scene = new ZoneScene();
        var save = scene.Game.ActiveSaveData;
        // One expansion already bought and level 1 make the two counts agree before the purchase,
        // so the next one takes both to 2.
        save.SetPurchase(new PurchaseData("PZ_Line_1_Expand_01", true, 75, true));
        save.SetExpandLevel(1);
        var progress = new SavingProgress(save);
        // The lookup is static and would outlive this test, so the finally block clears it even
        // when the purchase throws.
        PublisherEvents.ProgressLookup = () => progress;
        try
        {
            scene.Game.GameScore = 1000;
            AddExpansion(scene, "PZ_Line_2_Expand_01");
            scene.WalkTo(Vector3.Zero);
            scene.StepSeconds(1f);
        }
        finally
        {
            PublisherEvents.ProgressLookup = null;
        }

        // A single write with both counts at 2. Had the level been raised before the purchase was
        // recorded, the write would show (2, 1), a save that disagrees with itself.
        Assert.Equal([(2, 2)], progress.Writes);
        Assert.Equal(2, save.expandLevel);
    }

    [Fact]
    public void An_expansion_bought_earlier_opens_its_line_at_start_without_a_new_purchase()
    {
        using var scene = new ZoneScene();
        var spawner = scene.World.CreateObject("Customer Spawner").AddComponent<FakeSpawner>();
        scene.Game.ActiveSaveData.SetPurchase(new PurchaseData("PZ_Line_2_Expand_01", true, 100, true));
        var line = AddExpansion(scene, "PZ_Line_2_Expand_01");
        scene.Step();

        Assert.True(line.TargetLine.ActiveSelf);
        Assert.False(line.Barrier.ActiveSelf);
        Assert.True(line.Zone.SceneObject.IsDestroyed);
        Assert.Equal(2f, spawner.CustomerSpawnTime);
        // Reopening restores the line, the barrier and the spawn interval, but leaves the level
        // alone and neither shows the promotion money nor sends events. Otherwise each start of
        // the game would count the same expansion again.
        Assert.Equal(0, scene.Game.ActiveSaveData.expandLevel);
        Assert.All(line.Piles, p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.Empty(scene.Analytics.Events);
    }

    /// <summary>
    /// The threshold is level 1: level 0 plays no ad, while 1 and 4 play one each.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    public void An_interstitial_follows_an_expansion_only_from_the_configured_level_on(int levelNumber, int expectedAds)
    {
        using var scene = new ZoneScene();
        var ads = scene.World.CreateObject("Ads").AddComponent<FakeAds>();
        scene.Game.ActiveSaveData.levelNumber = levelNumber;
        scene.Game.GameScore = 1000;
        AddExpansion(scene);
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        Assert.Equal(expectedAds, ads.Played);
    }

    [Fact]
    public void The_last_expansion_reports_the_end_of_the_expansions()
    {
        using var scene = new ZoneScene();
        scene.Game.GameScore = 1000;
        // Set before the first frame runs, and well before the purchase that reads it.
        AddExpansion(scene, "PZ_Line_6_Expand_01").Zone.isLastExpand = true;
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        Assert.Contains("finish_expand", scene.Analytics.Names);
    }

    [Fact]
    public void Remote_tables_set_the_spawn_interval_and_the_promotion_value()
    {
        // The spawn value 5 is cut to the upper limit of 2. The promotion entry abc is not a
        // number and is passed over, so the next entry for the same id supplies 750.
        using var scene = new ZoneScene(remoteConfig: """
            {"v1_1_customer_spawn_time_by_expand": "PZ_Line_1_Expand_01,5/",
             "v1_1_promotion_money_value": "PZ_Line_1_Expand_01,abc/PZ_Line_1_Expand_01,750/"}
            """);
        var spawner = scene.World.CreateObject("Customer Spawner").AddComponent<FakeSpawner>();
        scene.Game.GameScore = 1000;
        var line = AddExpansion(scene);
        scene.WalkTo(Vector3.Zero);
        scene.StepSeconds(1f);
        Assert.Equal(2f, spawner.CustomerSpawnTime);
        Assert.All(line.Piles, p => Assert.Equal(750, p.MoneyValue));
    }

    /// <summary>
    /// Entries are split by a slash, id and value by a comma. Results are held between 0.2 and 2,
    /// and 1 is returned when no entry fits. In the fifth row blank parts, abc, a missing value and
    /// the three-part entry 1,2 are skipped, so 1.5 wins and the later 0.5 is not reached. NaN and
    /// Infinity count as malformed and are not clamped.
    /// </summary>
    [Theory]
    [InlineData("PZ_Line_1_Expand_01,2/PZ_Line_2_Expand_01,2/", "PZ_Line_1_Expand_01", 2f)]
    [InlineData("PZ_Line_1_Expand_01,5/", "PZ_Line_1_Expand_01", 2f)]
    [InlineData("PZ_Line_1_Expand_01,0.1/", "PZ_Line_1_Expand_01", 0.2f)]
    [InlineData("PZ_Line_1_Expand_01,0.75", "PZ_Line_1_Expand_01", 0.75f)]
    [InlineData("/ /PZ_A,abc/PZ_A/PZ_A,1,2/PZ_A,1.5/PZ_A,0.5/", "PZ_A", 1.5f)]
    [InlineData("PZ_A,NaN/PZ_A,Infinity/", "PZ_A", 1f)]
    [InlineData("PZ_Line_2_Expand_01,0.5/", "PZ_Line_1_Expand_01", 1f)]
    [InlineData("", "PZ_A", 1f)]
    [InlineData("PZ_A,0.5", "", 1f)]
    public void The_spawn_interval_table_takes_the_first_well_formed_entry_and_clamps_it(string table, string id, float expected)
    {
        Assert.Equal(expected, ExpandRemoteTables.CustomerSpawnTimeFor(table, id), 5);
    }

    [Theory]
    [InlineData(DefaultValueKeys.PromotionMoneyValues, "PZ_Line_1_Expand_01", true, 300)]
    [InlineData(DefaultValueKeys.PromotionMoneyValues, "PZ_Line_6_Expand_01", true, 0)]
    [InlineData(DefaultValueKeys.PromotionMoneyValues, "PZ_Line_7_Expand_01", false, 0)]
    [InlineData("PZ_A,1.5/PZ_A,-20/PZ_A,99999999999/PZ_A,250/", "PZ_A", true, 250)]
    [InlineData("PZ_A,/PZ_A", "PZ_A", false, 0)]
    public void The_promotion_table_takes_the_first_whole_non_negative_entry(string table, string id, bool found, int expected)
    {
        Assert.Equal((found, expected), (ExpandRemoteTables.TryGetPromotionMoney(table, id, out var value), value));
    }
}
