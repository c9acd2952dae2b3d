using System.Text.Json.Serialization;

namespace FitFloor.Engine.Platform;

/// <summary>The preferences file's JSON metadata, generated at compile time so its first read or write builds none by reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext;
