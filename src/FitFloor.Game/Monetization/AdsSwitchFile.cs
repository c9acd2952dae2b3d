using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _Game.Scripts.Monetization;

/// <summary>
/// The player's switch that turns advertisements off: "ads-settings.json" in the data folder, a JSON object
/// such as <c>{ "adsOff": true }</c>. No file means ads are on. A file that cannot be read is reported and
/// left as it is, and ads stay on.
/// </summary>
public static class AdsSwitchFile
{
    public const string FileName = "ads-settings.json";
    public const string AdsOffKey = "adsOff";

    public static string FilePath => Path.Combine(DataFolder.PersistentDataPath, FileName);

    public static bool ReadAdsOff()
    {
        var path = FilePath;
        if (!File.Exists(path)) return false;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file must hold one JSON object");
            if (!document.RootElement.TryGetProperty(AdsOffKey, out var value)) return false;
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new JsonException($"\"{AdsOffKey}\" must be true or false"),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The ads switch in {path} cannot be read ({e.Message}); ads stay on and the file is left as it is.");
            return false;
        }
    }
}
