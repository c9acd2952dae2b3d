using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Where and as whom the play-time report is sent: the endpoint's base address, the app id and the endpoint's
/// authorization key. Read from the environment (FITFLOOR_PLAYTIME_ENDPOINT, FITFLOOR_PLAYTIME_APP_ID,
/// FITFLOOR_PLAYTIME_KEY), falling back field by field to "playtime-settings.json" in the data folder
/// ({"endpoint": …, "appId": …, "authorizationKey": …}). The key is a credential: it is only ever put into the
/// request header, never into a log line or <see cref="ToString"/>, and this type never writes it anywhere.
/// </summary>
public sealed class PlayTimeSettings
{
    public const string EndpointVariable = "FITFLOOR_PLAYTIME_ENDPOINT";
    public const string AppIdVariable = "FITFLOOR_PLAYTIME_APP_ID";
    public const string KeyVariable = "FITFLOOR_PLAYTIME_KEY";
    public const string DefaultFileName = "playtime-settings.json";

    /// <param name="endpointBase">Scheme, host, port and optional path prefix. HTTPS, or HTTP to this machine only.</param>
    /// <exception cref="ArgumentException">
    /// The address is not absolute, or would send the key unencrypted off this machine; or a value holds a control
    /// character (a line break would end the request's header and start another).
    /// </exception>
    public PlayTimeSettings(string? endpointBase, string? appId, string? authorizationKey)
    {
        RefuseControlCharacters(endpointBase, "the endpoint");
        RefuseControlCharacters(appId, "the app id");
        RefuseControlCharacters(authorizationKey, "the authorization key");
        EndpointBase = string.IsNullOrWhiteSpace(endpointBase) ? null : ParseEndpoint(endpointBase);
        AppId = appId ?? "";
        AuthorizationKey = authorizationKey ?? "";
    }

    /// <summary>No endpoint and no key: nothing will be sent.</summary>
    public static PlayTimeSettings None { get; } = new(null, null, null);

    public Uri? EndpointBase { get; }
    public string AppId { get; }
    public bool HasAuthorizationKey => AuthorizationKey.Length > 0;

    /// <summary>Both an endpoint and a key are known, so a report can be sent.</summary>
    public bool IsComplete => EndpointBase != null && HasAuthorizationKey;

    // Kept internal so only the reporter can put it into a header.
    internal string AuthorizationKey { get; }

    /// <summary>The report address: the base plus <paramref name="path"/>.</summary>
    public Uri? EndpointFor(string path) =>
        EndpointBase == null ? null : new Uri(EndpointBase.AbsoluteUri.TrimEnd('/') + "/" + path.TrimStart('/'));

    /// <summary>
    /// Reads the environment, then the settings file for what the environment leaves out. Problems are logged
    /// (without the key) and give settings that send nothing; they never stop start-up.
    /// </summary>
    /// <param name="settingsFile">The settings file; by default <see cref="DefaultFileName"/> in the data folder.</param>
    /// <param name="environment">Reads an environment variable; by default the process environment.</param>
    public static PlayTimeSettings Load(string? settingsFile = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = ReadFile(settingsFile ?? Path.Combine(DataFolder.PersistentDataPath, DefaultFileName));
        var endpoint = NonEmpty(environment(EndpointVariable)) ?? file.Endpoint;
        var appId = NonEmpty(environment(AppIdVariable)) ?? file.AppId;
        var key = NonEmpty(environment(KeyVariable)) ?? file.Key;
        try
        {
            return new PlayTimeSettings(endpoint, appId, key);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"Play-time settings rejected: {e.Message} The play-time report is not sent.");
            return new PlayTimeSettings(null, HasControlCharacter(appId) ? null : appId, null);
        }
    }

    public override string ToString() =>
        $"endpoint={EndpointBase?.AbsoluteUri ?? "(none)"}, appId={AppId}, key={(HasAuthorizationKey ? "(set)" : "(none)")}";

    private static void RefuseControlCharacters(string? value, string what)
    {
        // The message names the field only: the value may be the key.
        if (HasControlCharacter(value)) throw new ArgumentException($"{char.ToUpperInvariant(what[0])}{what[1..]} holds a control character.", nameof(value));
    }

    private static bool HasControlCharacter(string? value) => value != null && value.Any(char.IsControl);

    private static Uri ParseEndpoint(string raw)
    {
        // Addresses go into messages with their user info masked: it may hold a password.
        var text = SafeUrlText.Redact(raw);
        if (!Uri.TryCreate(raw.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new ArgumentException($"'{text}' is not an absolute http(s) address.", nameof(raw));
        // The key travels in a Basic header; over plain HTTP anyone on the way could read it.
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            throw new ArgumentException($"'{text}' must use https (plain http is allowed only to this machine).", nameof(raw));
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo))
            throw new ArgumentException($"'{text}' must be a plain base address without user info, query or fragment.", nameof(raw));
        return uri;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();

    private readonly record struct FileValues(string? Endpoint, string? AppId, string? Key);

    private static FileValues ReadFile(string path)
    {
        if (!File.Exists(path)) return default;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Play-time settings file '{path}' does not hold a JSON object; it is ignored.");
                return default;
            }
            return new FileValues(ReadString(root, "endpoint", path), ReadString(root, "appId", path), ReadString(root, "authorizationKey", path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // JsonException messages hold a position, not file content, so the key cannot leak through them.
            Log.Warning($"Play-time settings file '{path}' could not be read ({e.GetType().Name}); it is ignored.");
            return default;
        }
    }

    private static string? ReadString(JsonElement root, string name, string path)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind == JsonValueKind.String) return NonEmpty(value.GetString());
        Log.Warning($"Play-time settings file '{path}': \"{name}\" must be a string; it is ignored.");
        return null;
    }
}
