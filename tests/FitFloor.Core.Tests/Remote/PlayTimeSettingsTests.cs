using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Core.Tests.Publisher;

[Collection(RemoteStaticsCollection.Name)]
public sealed class PlayTimeSettingsTests : IDisposable
{
    private const string Key = "dG9wLXNlY3JldA==";
    private readonly RemoteTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private string SettingsFile => Path.Combine(_scope.DataPath, PlayTimeSettings.DefaultFileName);

    [Fact]
    public void Environment_wins_over_the_settings_file_field_by_field()
    {
        File.WriteAllText(SettingsFile, $$"""{ "endpoint": "https://file.example", "appId": "from-file", "authorizationKey": "{{Key}}" }""");
        var environment = new Dictionary<string, string> { [PlayTimeSettings.EndpointVariable] = "https://env.example/base" };

        var settings = PlayTimeSettings.Load(environment: name => environment.GetValueOrDefault(name));

        Assert.Equal(new Uri("https://env.example/base/api/installations/player_play_time"), settings.EndpointFor(PlayTimeReporter.ReportPath));
        Assert.Equal("from-file", settings.AppId);
        Assert.True(settings.IsComplete);
    }

    [Theory]
    [InlineData("http://playtime.example")]
    [InlineData("ftp://playtime.example")]
    [InlineData("playtime.example")]
    [InlineData("https://user:pw@playtime.example")]
    [InlineData("https://playtime.example/?key=1")]
    public void Endpoints_that_could_leak_the_key_or_are_not_addresses_are_rejected(string endpoint)
    {
        Assert.Throws<ArgumentException>(() => new PlayTimeSettings(endpoint, "app", Key));

        var loaded = PlayTimeSettings.Load(environment: name => name switch
        {
            PlayTimeSettings.EndpointVariable => endpoint,
            PlayTimeSettings.KeyVariable => Key,
            _ => null,
        });
        Assert.False(loaded.IsComplete);
        Assert.Single(_scope.Warnings);
    }

    [Theory]
    [InlineData(PlayTimeSettings.EndpointVariable, "https://playtime.example\r\nX-Evil: 1")]
    [InlineData(PlayTimeSettings.AppIdVariable, "app\nX-Evil: 1")]
    [InlineData(PlayTimeSettings.KeyVariable, Key + "\r\nX-Evil: 1")]
    [InlineData(PlayTimeSettings.KeyVariable, Key + "\u0000")]
    public void A_control_character_in_any_setting_is_refused_with_a_warning_that_does_not_show_the_key(string variable, string value)
    {
        var values = new Dictionary<string, string>
        {
            [PlayTimeSettings.EndpointVariable] = "https://playtime.example",
            [PlayTimeSettings.AppIdVariable] = "app",
            [PlayTimeSettings.KeyVariable] = Key,
        };
        values[variable] = value;

        var loaded = PlayTimeSettings.Load(environment: name => values.GetValueOrDefault(name));

        Assert.False(loaded.IsComplete);
        Assert.DoesNotContain(loaded.AppId, c => char.IsControl(c));
        var warning = Assert.Single(_scope.Warnings);
        Assert.Contains("control character", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(Key, warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://user:hunter2@playtime.example/base", "https://***@playtime.example/base")]
    [InlineData("http://user:hunter2@evil.example", "http://***@evil.example")]
    [InlineData("https://playtime.example/a@b", "https://playtime.example/a@b")]
    [InlineData("not a url", "not a url")]
    public void Logged_addresses_mask_their_user_info(string address, string logged)
    {
        Assert.Equal(logged, SafeUrlText.Redact(address));

        PlayTimeSettings.Load(environment: name => name switch
        {
            PlayTimeSettings.EndpointVariable => address,
            PlayTimeSettings.KeyVariable => Key,
            _ => null,
        });
        Assert.All(_scope.Warnings, w => Assert.DoesNotContain("hunter2", w, StringComparison.Ordinal));
    }

    [Fact]
    public void Plain_http_is_allowed_to_this_machine_only()
    {
        Assert.NotNull(new PlayTimeSettings("http://127.0.0.1:8080", "app", Key).EndpointBase);
        Assert.NotNull(new PlayTimeSettings("http://localhost:8080", "app", Key).EndpointBase);
    }

    [Fact]
    public void The_key_never_shows_in_text_or_warnings()
    {
        var settings = new PlayTimeSettings("https://playtime.example", "app", Key);
        Assert.DoesNotContain(Key, settings.ToString(), StringComparison.Ordinal);

        File.WriteAllText(SettingsFile, $$"""{ "authorizationKey": "{{Key}}", """); // cut off mid-file
        PlayTimeSettings.Load(environment: _ => null);
        Assert.DoesNotContain(_scope.Lines, l => l.Message.Contains(Key, StringComparison.Ordinal));
        Assert.Single(_scope.Warnings);
    }
}
