using _TalvexCore.Scripts.Publisher;
using FitFloor.Engine;

namespace FitFloor.Core.Tests.Publisher;

[Collection(RemoteStaticsCollection.Name)]
public sealed class PublisherEventsTests : IDisposable
{
    private readonly RemoteTestScope _scope = new();
    private readonly FakeProgressRecord _progress = new();
    private int _reviewsStarted;

    public PublisherEventsTests()
    {
        PublisherEvents.ProgressLookup = () => _progress;
        PublisherEvents.ReviewRequested = () => _reviewsStarted++;
    }

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(true, 4, false, 5)]
    [InlineData(true, 4, true, 4)]
    [InlineData(true, 0, false, 1)]
    [InlineData(false, 4, false, -1)]
    [InlineData(false, 4, true, -1)]
    public void Custom_event_is_stamped_with_the_gym_level(bool hasGameManager, int expandLevel, bool decreaseLevel, int expectedLevel)
    {
        _progress.ExpandLevel = expandLevel;
        if (!hasGameManager) PublisherEvents.ProgressLookup = () => null;

        var bag = new EventParameters().Add("name_id", "PZ_Line_1").Add("price", 150);
        PublisherEvents.TalvexEvent(EventKeys.ZonePurchased, bag, decreaseLevel);
        bag.Add("price", 999);

        var sent = Assert.Single(_scope.Events.Sent);
        Assert.Equal((AnalyticsEventKind.Custom, "zone_purchased", (int?)expectedLevel), (sent.Kind, sent.Name, sent.Level));
        Assert.Equal([new AnalyticsParameter("name_id", "PZ_Line_1"), new AnalyticsParameter("price", 150)], sent.Parameters);
    }

    [Fact]
    public void Debug_events_leave_only_while_the_ads_debug_flag_is_on()
    {
        PublisherEvents.TalvexEventDebug(EventKeys.InterAdStatus, new EventParameters().Add("desc", "loaded"));
        Assert.Empty(_scope.Events.Sent);

        PublisherExtension.ResetForTests();
        AnalyticsService.Sink = _scope.Events;
        _scope.WriteRemoteConfig("""{ "v0_1_enable_ads_debug": true }""");
        PublisherEvents.TalvexEventDebug(EventKeys.InterAdStatus, new EventParameters().Add("desc", "loaded"));

        var sent = Assert.Single(_scope.Events.Sent);
        Assert.Equal("DEBUG_inter_ad_status", sent.Name);
        Assert.Equal(-1, sent.Level); // the reset above dropped the progress lookup too
    }

    [Theory]
    [InlineData(10, "ffl010")]
    [InlineData(20, "ffl020")]
    [InlineData(50, "ffl050")]
    [InlineData(21, null)]
    [InlineData(0, null)]
    [InlineData(60, null)]
    public void Level_started_sends_the_attribution_milestone_only_on_the_five_milestones(int level, string? token)
    {
        PublisherEvents.LevelStarted(level);

        var started = _scope.Events.Sent[0];
        Assert.Equal((AnalyticsEventKind.LevelStarted, (int?)level), (started.Kind, started.Level));
        Assert.Null(started.Parameters);
        if (token == null)
        {
            Assert.Single(_scope.Events.Sent);
        }
        else
        {
            var attribution = Assert.Single(_scope.Events.Sent, e => e.Kind == AnalyticsEventKind.Attribution);
            Assert.Equal(token, attribution.Name);
        }
    }

    // ReviewShowLevelNumber defaults to 2: on level 2 every time, above it only until asked once, below never.
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(7, false, true)]
    [InlineData(1, false, false)]
    [InlineData(1, true, false)]
    public void Level_completed_asks_for_a_review_per_the_review_level(int level, bool alreadyShown, bool expectReview)
    {
        _progress.ExpandLevel = level - 1;
        _progress.RatingPopupShown = alreadyShown;

        PublisherEvents.LevelCompleted(level);

        var completed = _scope.Events.Sent[0];
        Assert.Equal((AnalyticsEventKind.LevelCompleted, (int?)level), (completed.Kind, completed.Level));
        Assert.Empty(completed.Parameters!);
        Assert.Equal(expectReview ? 1 : 0, _reviewsStarted);
        Assert.Equal(expectReview, _scope.Events.Names.Contains(EventKeys.RateUs));
        Assert.Equal(expectReview ? 1 : 0, _progress.SaveCount);
        Assert.Equal(alreadyShown || expectReview, _progress.RatingPopupShown);
    }

    [Fact]
    public void Review_level_comes_from_the_remote_flag()
    {
        _scope.WriteRemoteConfig("""{ "v0_rate_us_level_number": 5 }""");

        PublisherEvents.CheckRateUs(4);
        Assert.Equal(0, _reviewsStarted);
        PublisherEvents.CheckRateUs(5);
        Assert.Equal(1, _reviewsStarted);
    }

    [Fact]
    public void Rate_us_sends_its_event_then_saves_the_flag_even_when_the_review_fails_to_start()
    {
        _progress.ExpandLevel = 2;
        PublisherEvents.ReviewRequested = () => throw new InvalidOperationException("no review client");

        PublisherEvents.RateUs(_progress);

        var sent = Assert.Single(_scope.Events.Sent);
        Assert.Equal(("rate_us", (int?)3), (sent.Name, sent.Level));
        Assert.Null(sent.Parameters);
        Assert.True(_progress.RatingPopupShownAtLastSave);
        Assert.Equal(1, _progress.SaveCount);
        Assert.Contains(_scope.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no review client", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_game_manager_the_review_check_does_nothing()
    {
        PublisherEvents.ProgressLookup = null;

        PublisherEvents.LevelCompleted(2);

        Assert.Equal(["level_completed"], _scope.Events.Names);
        Assert.Equal(0, _reviewsStarted);
    }
}
