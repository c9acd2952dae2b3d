using _TalvexCore.Scripts.Publisher;
using FitFloor.Engine.Platform;

namespace FitFloor.Core.Tests.Publisher;

[Collection(RemoteStaticsCollection.Name)]
public sealed class PlayTimeReporterTests : IDisposable
{
    private const string Key = "c2VjcmV0LWtleQ==";
    private readonly RemoteTestScope _scope = new();
    private readonly ManualClock _clock = new();

    public void Dispose() => _scope.Dispose();

    private void EnableReport() => _scope.WriteRemoteConfig("""{ "v1_1_enable_com_manager": true }""");

    [Fact]
    public async Task Losing_focus_posts_the_foreground_time_to_the_endpoint()
    {
        EnableReport();
        using var server = new LoopbackHttpServer();
        var received = server.ReceiveOneAsync();
        var reporter = new PlayTimeReporter(new PlayTimeSettings(server.BaseAddress + "/", "fitfloor-app", Key), clock: _clock);
        reporter.Created();
        reporter.Started();

        _clock.Advance(TimeSpan.FromMinutes(10));
        await reporter.FocusChanged(true); // a new period starts here
        _clock.Advance(TimeSpan.FromMilliseconds(83_456.9));
        await reporter.FocusChanged(false);

        var request = await received;
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/installations/player_play_time", request.Target);
        Assert.Equal("Basic " + Key, request.Headers["Authorization"]);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal("*/*", request.Headers["Accept"]);
        var id = KeyValueStore.GetString(PlayTimeReporter.PlayerIdKey);
        Assert.Equal($$"""{"app_id":"fitfloor-app","player_id":"{{id}}","milli_seconds":"83456"}""", request.Body);
        Assert.DoesNotContain(_scope.Lines, l => l.Message.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public async Task With_the_flag_off_focus_changes_send_nothing_and_keep_the_period_start()
    {
        var handler = new CountingHttpHandler();
        using var http = new HttpClient(handler);
        var reporter = new PlayTimeReporter(new PlayTimeSettings("https://playtime.example", "app", Key), http, _clock);
        reporter.Created();
        var started = reporter.StartedDatetime;

        _clock.Advance(TimeSpan.FromSeconds(30));
        await reporter.FocusChanged(true);
        await reporter.FocusChanged(false);

        Assert.Equal(0, handler.Requests);
        Assert.Equal(started, reporter.StartedDatetime);
        Assert.Equal("", reporter.SendData.milli_seconds);
    }

    [Fact]
    public void Install_id_is_made_once_in_the_guid_form_and_kept_across_runs()
    {
        KeyValueStore.SetString(PlayTimeReporter.PlayerIdKey, ""); // an empty id counts as none
        var first = new PlayTimeReporter(PlayTimeSettings.None, clock: _clock);
        first.Created();
        first.Started();
        var id = first.SendData.player_id;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);

        KeyValueStore.Reset(); // as after a restart
        var second = new PlayTimeReporter(PlayTimeSettings.None, clock: _clock);
        second.Created();
        second.Started();
        Assert.Equal(id, second.SendData.player_id);
    }

    [Fact]
    public async Task Without_endpoint_settings_nothing_is_sent_and_one_warning_says_why()
    {
        EnableReport();
        var handler = new CountingHttpHandler();
        using var http = new HttpClient(handler);
        var reporter = new PlayTimeReporter(new PlayTimeSettings(null, "app", Key), http, _clock);
        reporter.Created();

        await reporter.FocusChanged(false);
        await reporter.FocusChanged(false);

        Assert.Equal(0, handler.Requests);
        Assert.Contains(PlayTimeSettings.EndpointVariable, Assert.Single(_scope.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_unreachable_endpoint_is_ignored()
    {
        EnableReport();
        string deadAddress;
        using (var server = new LoopbackHttpServer()) deadAddress = server.BaseAddress; // closed again: nobody listens
        var reporter = new PlayTimeReporter(new PlayTimeSettings(deadAddress, "app", Key), clock: _clock);
        reporter.Created();

        await reporter.FocusChanged(false); // completes without throwing

        Assert.DoesNotContain(_scope.Lines, l => l.Message.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Milliseconds_beyond_the_32_bit_range_are_capped_not_wrapped()
    {
        EnableReport();
        var handler = new CountingHttpHandler();
        using var http = new HttpClient(handler);
        var reporter = new PlayTimeReporter(new PlayTimeSettings("https://playtime.example", "app", Key), http, _clock);
        reporter.Created();

        _clock.Advance(TimeSpan.FromDays(30));
        await reporter.FocusChanged(false);

        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), reporter.SendData.milli_seconds);
        Assert.Equal(1, handler.Requests);
    }
}
