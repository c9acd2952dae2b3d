/*
 * Turns one save record into JSON by walking its fields in a fixed order and sending each to a
 * writer that the caller supplies. The public method writes the outer object and its three arrays,
 * handing each array element to the private overload for that element's type. The only state held
 * here is the set of key names, encoded once, so the output depends on the record and the writer's
 * own settings. Nothing here flushes or resets the writer: the caller prepares it beforehand and
 * flushes it afterwards.
 */
using System.Text.Json;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// Writes the save record's JSON straight through a kept writer, byte for byte as the serializer's contract in
/// <see cref="SaveFileJson"/> does (keys in declaration order, null strings as "", null lists as []), without the
/// serializer's per-call state: a periodic save point renders the record with no allocation at all.
/// </summary>
/// <remarks>A field added to a record must be added here too; a test compares this with the serializer field by field.</remarks>
internal static class SaveRecordWriter
{
    /// <summary>
    /// Keys are escaped and converted to UTF-8 once, when the class is initialized, so each write
    /// only copies ready bytes. The quoted strings are the save format; the C# names beside them
    /// can change freely.
    /// </summary>
    private static readonly JsonEncodedText LevelNumber = JsonEncodedText.Encode("levelNumber");
    private static readonly JsonEncodedText LevelIndex = JsonEncodedText.Encode("levelIndex");
    private static readonly JsonEncodedText TotalScore = JsonEncodedText.Encode("totalScore");
    private static readonly JsonEncodedText IsRandom = JsonEncodedText.Encode("isRandom");
    private static readonly JsonEncodedText ExpandLevel = JsonEncodedText.Encode("expandLevel");
    private static readonly JsonEncodedText AllUpgradeSaveDataList = JsonEncodedText.Encode("allUpgradeSaveDataList");
    private static readonly JsonEncodedText AllPurchaseData = JsonEncodedText.Encode("allPurchaseData");
    private static readonly JsonEncodedText AllLessonSaveData = JsonEncodedText.Encode("allLessonSaveData");
    private static readonly JsonEncodedText HapticDisabled = JsonEncodedText.Encode("hapticDisabled");
    private static readonly JsonEncodedText SoundDisabled = JsonEncodedText.Encode("soundDisabled");
    private static readonly JsonEncodedText SequenceBeaconCount = JsonEncodedText.Encode("sequenceBeaconCount");
    private static readonly JsonEncodedText SequenceTargetCount = JsonEncodedText.Encode("sequenceTargetCount");
    private static readonly JsonEncodedText IsFirstInitialized = JsonEncodedText.Encode("isFirstInitialized");
    private static readonly JsonEncodedText RatingPopupShown = JsonEncodedText.Encode("ratingPopupShown");
    private static readonly JsonEncodedText IsGenderMale = JsonEncodedText.Encode("isGenderMale");

    private static readonly JsonEncodedText UpgradeKeyName = JsonEncodedText.Encode("upgradeKeyName");
    private static readonly JsonEncodedText UpgradeLevel = JsonEncodedText.Encode("upgradeLevel");
    private static readonly JsonEncodedText PurchaseCount = JsonEncodedText.Encode("purchaseCount");

    /// <summary>
    /// Upper and lower case matter in these keys: they repeat the spelling of the fields ID and
    /// OldID, unlike the camel-case keys above.
    /// </summary>
    private static readonly JsonEncodedText Id = JsonEncodedText.Encode("ID");
    private static readonly JsonEncodedText OldId = JsonEncodedText.Encode("OldID");
    private static readonly JsonEncodedText IsPurchased = JsonEncodedText.Encode("IsPurchased");
    private static readonly JsonEncodedText CurrentSpentMoney = JsonEncodedText.Encode("CurrentSpentMoney");
    private static readonly JsonEncodedText IsAvailable = JsonEncodedText.Encode("IsAvailable");

    /// <summary>
    /// Kept apart from the purchase key because "id" and "ID" are different JSON keys.
    /// </summary>
    private static readonly JsonEncodedText LessonId = JsonEncodedText.Encode("id");
    private static readonly JsonEncodedText AdsPlayedCount = JsonEncodedText.Encode("adsPlayedCount");

    /// <summary>
    /// The writer must be at a point where a value may start, and the record must not be null. The
    /// sequence of calls below is the key order in the file, so moving a line changes the bytes.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, ActiveSaveData record)
    {
        writer.WriteStartObject();
        writer.WriteNumber(LevelNumber, record.levelNumber);
        writer.WriteNumber(LevelIndex, record.levelIndex);
        writer.WriteNumber(TotalScore, record.totalScore);
        writer.WriteBoolean(IsRandom, record.isRandom);
        writer.WriteNumber(ExpandLevel, record.expandLevel);
        // The array is opened and closed outside the null check, which is how a missing list still
        // yields an empty array under its key. The same shape is used for the two lists that
        // follow.
        writer.WriteStartArray(AllUpgradeSaveDataList);
        if (record.allUpgradeSaveDataList is { } upgrades)
            foreach (var upgrade in upgrades) Write(writer, upgrade);
        writer.WriteEndArray();
        writer.WriteStartArray(AllPurchaseData);
        if (record.allPurchaseData is { } purchases)
            foreach (var purchase in purchases) Write(writer, purchase);
        writer.WriteEndArray();
        writer.WriteStartArray(AllLessonSaveData);
        if (record.allLessonSaveData is { } lessons)
            foreach (var lesson in lessons) Write(writer, lesson);
        writer.WriteEndArray();
        writer.WriteBoolean(HapticDisabled, record.hapticDisabled);
        writer.WriteBoolean(SoundDisabled, record.soundDisabled);
        writer.WriteNumber(SequenceBeaconCount, record.sequenceBeaconCount);
        writer.WriteNumber(SequenceTargetCount, record.sequenceTargetCount);
        writer.WriteBoolean(IsFirstInitialized, record.isFirstInitialized);
        writer.WriteBoolean(RatingPopupShown, record.ratingPopupShown);
        writer.WriteBoolean(IsGenderMale, record.isGenderMale);
        writer.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter writer, UpgradeSaveData? entry)
    {
        if (entry == null)
        {
            // A null entry still takes its place in the array, so a list of A, null, B is written
            // as three elements and B stays at index 2.
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        // A null key with level 2 and purchase count 1 gives, without indentation,
        // {"upgradeKeyName":"","upgradeLevel":2,"purchaseCount":1}.
        writer.WriteString(UpgradeKeyName, entry.upgradeKeyName ?? string.Empty);
        writer.WriteNumber(UpgradeLevel, entry.upgradeLevel);
        writer.WriteNumber(PurchaseCount, entry.purchaseCount);
        writer.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter writer, PurchaseData? entry)
    {
        if (entry == null)
        {
            // Returning here matters: going on would dereference the null entry.
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        // Both identifiers are written even when null, so a purchase object has the same five keys
        // whatever its contents.
        writer.WriteString(Id, entry.ID ?? string.Empty);
        writer.WriteString(OldId, entry.OldID ?? string.Empty);
        writer.WriteBoolean(IsPurchased, entry.IsPurchased);
        writer.WriteNumber(CurrentSpentMoney, entry.CurrentSpentMoney);
        writer.WriteBoolean(IsAvailable, entry.IsAvailable);
        writer.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter writer, LessonSaveData? entry)
    {
        if (entry == null)
        {
            writer.WriteNullValue();
            return;
        }
        // Start and end calls must stay paired, since the caller goes on to write the next element
        // or close the array at this same depth.
        writer.WriteStartObject();
        writer.WriteString(LessonId, entry.id ?? string.Empty);
        writer.WriteNumber(AdsPlayedCount, entry.adsPlayedCount);
        writer.WriteEndObject();
    }
}
