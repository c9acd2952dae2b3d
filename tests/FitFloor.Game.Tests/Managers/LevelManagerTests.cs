/*
 * Covers the remote price overrides and the start delay for interstitials. The parser tests feed
 * raw text to PriceOverrideParser and compare the tables as one string; the LevelManager tests
 * write a remote config, start a session and read the result. The config has to be written before
 * StartSession, since the overrides are read during start-up.
 */
using FitFloor.Engine;
using _Game.Scripts.Managers;

namespace FitFloor.Game.Tests.Startup;

public sealed class PriceOverrideParserTests
{
    /// <summary>
    /// Entries are split by slashes and fields by commas. An entry counts if it has exactly two
    /// fields and a whole number that fits an int, so 99999999999 and 3.5 are dropped while -4 is
    /// kept. For a repeated key the first valid entry wins: zoneA stays 500, not 900.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("zoneA,500/zoneB,abc/zoneA,900", "zoneA=500")]
    [InlineData("zoneA,500//zoneB,250/", "zoneA=500;zoneB=250")]
    [InlineData("zoneA,1,2/zoneB/zoneC,/zoneD,7", "zoneD=7")]
    [InlineData(" /PZ_Line_1_Expand_01,2/", "PZ_Line_1_Expand_01=2")]
    [InlineData("zoneA,99999999999/zoneB,3.5/zoneC,-4", "zoneC=-4")]
    public void Zone_prices_take_the_first_well_formed_key_number_pair_per_key(string raw, string expected)
    {
        var prices = new Dictionary<string, int>();
        PriceOverrideParser.ParsePrices(raw, "flag", prices);
        Assert.Equal(expected, Render(prices));
    }

    /// <summary>
    /// A triple is taken whole or not at all: pilates has a good price but a bad reward and appears
    /// in neither table. Dance has four fields and yoga in the second row two, so both are dropped.
    /// </summary>
    [Theory]
    [InlineData("yoga,100,20/pilates,200,abc/yoga,300,40", "yoga=100", "yoga=20")]
    [InlineData("yoga,100/dance,150,30,1/pole,250,45", "pole=250", "pole=45")]
    [InlineData("", "", "")]
    public void Lesson_overrides_take_key_price_reward_triples(string raw, string expectedPrices, string expectedRewards)
    {
        var prices = new Dictionary<string, int>();
        var rewards = new Dictionary<string, int>();
        PriceOverrideParser.ParsePricesAndRewards(raw, "flag", prices, rewards);
        Assert.Equal(expectedPrices, Render(prices));
        Assert.Equal(expectedRewards, Render(rewards));
    }

    /// <summary>
    /// Sorted by ordinal key, so the expected strings do not depend on the dictionary's order or
    /// the culture.
    /// </summary>
    private static string Render(Dictionary<string, int> table) =>
        string.Join(";", table.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
}

[Collection(GameStaticsCollection.Name)]
public sealed class LevelManagerTests
{
    [Fact]
    public void The_remote_overrides_are_read_into_the_tables_before_the_level_is_built()
    {
        using var scope = new GameScope();
        scope.WriteRemoteConfig("""
            {"v1_1_override_purchase_zone_price": "PZ_Line_1_Expand_01,500/PZ_Bad,x/PZ_Line_1_Expand_01,900",
             "v1_1_override_lesson_price": "yoga,120,15"}
            """);
        using var session = scope.StartSession();
        var levelManager = session.World.FindObjectOfType<LevelManager>()!;

        Assert.Equal(new Dictionary<string, int> { ["PZ_Line_1_Expand_01"] = 500 }, levelManager.PurchaseZoneOverridePriceData);
        Assert.Equal(new Dictionary<string, int> { ["yoga"] = 120 }, levelManager.LessonOverridePriceData);
        Assert.Equal(new Dictionary<string, int> { ["yoga"] = 15 }, levelManager.LessonOverrideRewardData);
        // The malformed entry is skipped without stopping the rest, and its text shows up in a
        // warning.
        Assert.Contains(scope.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("PZ_Bad,x", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty config gives the default of 90 s, a remote time replaces it, and null stands for
    /// the feature switched off.
    /// </summary>
    [Theory]
    [InlineData("{}", 90f)]
    [InlineData("{\"v1_1_inter_ad_start_with_time_trigger_time\": 2}", 2f)]
    [InlineData("{\"v1_1_enable_inter_ad_start_with_time\": false}", null)]
    public void Interstitials_become_allowed_after_the_remote_start_delay_of_game_time(string remoteConfig, float? afterSeconds)
    {
        using var scope = new GameScope();
        scope.WriteRemoteConfig(remoteConfig);
        using var session = scope.StartSession();
        var levelManager = session.World.FindObjectOfType<LevelManager>()!;
        var raised = 0;
        levelManager.OnInterAdStartTimeReached += () => raised++;
        // With the feature off the test waits 120 s, well past the default 90 s, so a flag that
        // was ignored would be caught.
        var delay = afterSeconds ?? 120f;

        // The checks fall 0.1 s before and 0.1 s after the delay, so raising early fails as surely
        // as raising late.
        GameScope.StepSeconds(session.World, delay - 0.1f);
        Assert.False(levelManager.InterAdStartTimeReached);
        GameScope.StepSeconds(session.World, 0.2f);

        Assert.Equal(afterSeconds != null, levelManager.InterAdStartTimeReached);
        Assert.Equal(afterSeconds != null ? 1 : 0, raised);
    }
}
