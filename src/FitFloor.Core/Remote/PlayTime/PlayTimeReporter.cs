using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The logic behind <c>ComManager</c>: measures each foreground period and, while the remote flag
/// "v1_1_enable_com_manager" is on, posts its length to the studio's play-time endpoint when the app loses focus.
/// The component calls <see cref="Created"/>, <see cref="Started"/> and <see cref="FocusChanged"/>.
/// Requests are fired and forgotten: the response is not read and failures are not retried.
/// </summary>
public sealed class PlayTimeReporter
{
    public const string PlayerIdKey = "ID";
    public const string ReportPath = "/api/installations/player_play_time";

    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);

    private readonly PlayTimeSettings _settings;
    // Null until the first report: the shared client (and the HTTP stack behind it) is only made when one is sent.
    private readonly HttpClient? _http;
    private readonly TimeProvider _clock;
    private bool _warnedIncomplete;

    /// <param name="httpClient">The client to send with; by default one shared client without redirects and with a 10 s timeout.</param>
    /// <param name="clock">The clock the foreground periods are measured with; by default the system clock.</param>
    public PlayTimeReporter(PlayTimeSettings settings, HttpClient? httpClient = null, TimeProvider? clock = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _http = httpClient;
        // Play time is real time in the foreground, so the report runs on the system clock unless a test hands one in.
#pragma warning disable RS0030
        _clock = clock ?? TimeProvider.System;
#pragma warning restore RS0030
    }

    public SendData SendData { get; private set; } = new();

    /// <summary>The start of the current foreground period.</summary>
    public DateTimeOffset StartedDatetime { get; private set; }

    private static bool Enabled => PublisherExtension.GetRemoteBool(RemoteKeys.EnableComManager, DefaultValueKeys.EnableComManager);

    /// <summary>When the component is created: a fresh report, the period starts now, and the install gets an id once.</summary>
    public void Created()
    {
        SendData = new SendData { app_id = _settings.AppId };
        StartedDatetime = _clock.GetUtcNow();
        if (string.IsNullOrEmpty(KeyValueStore.GetString(PlayerIdKey)))
            KeyValueStore.SetString(PlayerIdKey, Guid.NewGuid().ToString("D"));
    }

    /// <summary>When the component starts: the report names the stored install id.</summary>
    public void Started() => SendData.player_id = KeyValueStore.GetString(PlayerIdKey);

    /// <summary>
    /// Gaining focus starts a new period; losing it sends the period just ended. Does nothing while the flag is off.
    /// </summary>
    /// <returns>The request in flight, or a completed task when nothing is sent. It never faults.</returns>
    public Task FocusChanged(bool hasFocus)
    {
        if (!Enabled) return Task.CompletedTask;
        if (hasFocus)
        {
            StartedDatetime = _clock.GetUtcNow();
            return Task.CompletedTask;
        }
        var elapsed = Math.Truncate((_clock.GetUtcNow() - StartedDatetime).TotalMilliseconds);
        SendData.milli_seconds = ((int)Math.Clamp(elapsed, int.MinValue, int.MaxValue)).ToString(CultureInfo.InvariantCulture);
        return Send();
    }

    private Task Send()
    {
        var uri = _settings.EndpointFor(ReportPath);
        if (uri == null || !_settings.HasAuthorizationKey)
        {
            if (!_warnedIncomplete)
                Log.Warning($"Play-time report is on but {PlayTimeSettings.EndpointVariable} or {PlayTimeSettings.KeyVariable} is not set; nothing is sent.");
            _warnedIncomplete = true;
            return Task.CompletedTask;
        }
        return SendAsync(uri, JsonSerializer.SerializeToUtf8Bytes(SendData));
    }

    private async Task SendAsync(Uri uri, byte[] body)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, uri);
            request.Headers.TryAddWithoutValidation("Authorization", "Basic " + _settings.AuthorizationKey);
            request.Headers.TryAddWithoutValidation("Accept", "*/*");
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await (_http ?? SharedClient.Value).SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            // The report is best effort; the message names the address, never the key.
            Log.Info($"Play-time report to {uri} failed: {e.Message}");
        }
    }

    private static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(10) };
}
