/*
 * Runs the analytics controller and the com manager as components in a test world and checks what
 * leaves them. The constructor points the static AnalyticsService.Sink at a recorder and registers
 * a "Game" scene whose load creates a new controller, so loading it twice produces a duplicate.
 * Because that sink is process-wide, the class shares a collection with other service tests, which
 * xUnit runs one after another.
 */
using _TalvexCore.Scripts.Publisher;
using FitFloor.Core.Tests.Services;

namespace FitFloor.Core.Tests.Publisher;

[Collection(ServicesCollection.Name)]
public sealed class ServiceComponentsTests : IDisposable
{
    private readonly ServicesScope _scope = new();
    private readonly RecordingAnalyticsSink _events = new();

    public ServiceComponentsTests()
    {
        AnalyticsService.Sink = _events;
        _scope.World.Scenes.Add("Game", w => w.CreateObject("Analytics").AddComponent<ControllerAnalytics>());
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void One_analytics_controller_survives_scene_loads_and_each_impression_is_reported_once()
    {
        _scope.World.LoadSceneNow("Game");
        var first = ControllerAnalytics.Instance;
        _scope.World.LoadSceneNow("Game"); // brings a second copy, which must remove itself
        _scope.Step();

        Assert.Same(first, ControllerAnalytics.Instance);
        Assert.Single(_scope.World.FindObjectsOfType<ControllerAnalytics>(includeInactive: true));

        // One impression yields two events, so a duplicate controller still listening would
        // lengthen the recorded list and fail the exact comparison.
        AdMediationEvents.RaiseImpressionSuccess(new AdImpression("net", "rewarded", "rv_1", 0.012, "exact"));

        Assert.Equal([AdImpressionForwarder.AdImpressionEvent, AdImpressionForwarder.CustomAdImpressionEvent], _events.Names);
    }

    [Fact]
    public async Task The_com_manager_reports_a_foreground_period_when_the_app_loses_focus()
    {
        _scope.WriteRemoteConfig("""{ "v1_1_enable_com_manager": true }""");
        var handler = new CountingHttpHandler();
        using var http = new HttpClient(handler);
        var settings = new PlayTimeSettings("https://playtime.example", "fitfloor", "a2V5");
        var com = _scope.Create("Com").AddComponent<ComManager>(c => c.Reporter = new PlayTimeReporter(settings, http));
        _scope.Step();
        Assert.NotEqual("", com.SendData!.player_id);

        _scope.World.NotifyFocus(true);
        _scope.World.NotifyFocus(false);
        // The report finishes asynchronously, so it is awaited before requests are counted; the
        // limit turns a hang into a TimeoutException.
        await com.LastReport.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(1, handler.Requests);
        Assert.Equal("fitfloor", com.SendData.app_id);
        Assert.NotEqual("", com.SendData.milli_seconds);
    }
}
