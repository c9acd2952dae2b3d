using System.Text.Json.Serialization;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// The save record's JSON metadata, generated at compile time: the first save and load of a run skip building it
/// by reflection. Other record types still go through reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ActiveSaveData))]
internal sealed partial class SaveRecordJsonContext : JsonSerializerContext;
