/*
 * Checks how LocalDiskSaveManager writes, loads and guards the save file, using real files in a
 * temporary data folder. xUnit builds a new instance of the class for each test case, so the
 * folder and the manager start fresh, and Dispose ends the folder's life. Most tests arrange a
 * file or a record, call Save or Load, then compare raw bytes, the names left in the folder and
 * the captured log lines. The exact text matters because keys, their order and the byte order mark
 * are all part of the expected format. Small types at the end carry JSON converters that fail on
 * purpose, to drive the failure paths of Save.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using _TalvexCore.Scripts.Save;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace FitFloor.Core.Tests.Save;

[Collection(SaveFilesCollection.Name)]
public sealed class LocalDiskSaveManagerTests : IDisposable
{
    /// <summary>
    /// Expected text of a default record, compared character by character, so adding, renaming or
    /// reordering a saved field breaks it. The previous level queue has no key here because it is
    /// not written.
    /// </summary>
    private const string FreshRecordJson =
        "{\"levelNumber\":0,\"levelIndex\":0,\"totalScore\":0,\"isRandom\":false,\"expandLevel\":0," +
        "\"allUpgradeSaveDataList\":[],\"allPurchaseData\":[],\"allLessonSaveData\":[],\"hapticDisabled\":false," +
        "\"soundDisabled\":false,\"sequenceBeaconCount\":0,\"sequenceTargetCount\":0,\"isFirstInitialized\":false," +
        "\"ratingPopupShown\":false,\"isGenderMale\":false}";

    /// <summary>
    /// The UTF-8 byte order mark. It takes three bytes, which is why tests slice with [3..] before
    /// comparing the JSON text.
    /// </summary>
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    private readonly TempSaveFolder _folder = new();
    private readonly LocalDiskSaveManager _manager = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SavePath_IsTheDataFolderFollowedByTheFileName()
    {
        Assert.Equal(DataFolder.PersistentDataPath + "/SaveFile2.talvex", _manager.GetInGameSaveDataPath());
    }

    [Fact]
    public void FreshRecord_IsWrittenAsBomThenCompactJsonOfFifteenKeysInOrder()
    {
        _manager.Save(new ActiveSaveData());

        var bytes = File.ReadAllBytes(_folder.SaveFile);
        Assert.Equal(Bom, bytes[..3]);
        Assert.Equal(FreshRecordJson, Encoding.UTF8.GetString(bytes[3..]));
        // A single name in the folder also proves that the save left no temporary file behind.
        Assert.Equal(["SaveFile2.talvex"], _folder.FileNames());
    }

    [Fact]
    public void RoundTrip_RestoresEveryWrittenFieldButNotThePreviousLevelQueue()
    {
        var record = PopulatedRecord();
        _manager.Save(record);
        // Kept as raw bytes so that the second save below can be compared with the first, mark and
        // key order included.
        var written = File.ReadAllBytes(_folder.SaveFile);

        var loaded = _manager.Load<ActiveSaveData>();

        Assert.NotNull(loaded);
        Assert.Equal(7, loaded.levelNumber);
        Assert.True(loaded.isGenderMale);
        Assert.Equal("PZ_Line_1_Expand_01", loaded.allPurchaseData[1].ID);
        // The second purchase holds the telling values: a non-ASCII OldID, and IsAvailable as
        // false, where a missing key would load as true.
        Assert.Equal("PZ_Old_Ünï", loaded.allPurchaseData[1].OldID);
        Assert.False(loaded.allPurchaseData[1].IsAvailable);
        // PopulatedRecord queues 1 and 0, yet the loaded queue is empty because the file never
        // held it.
        Assert.Empty(loaded.previousLevelIndexList);

        // Writing the loaded record again gives the same bytes, so nothing was lost or reordered on the way.
        _manager.Save(loaded);
        Assert.Equal(written, File.ReadAllBytes(_folder.SaveFile));
        Assert.DoesNotContain("previousLevelIndexList", Encoding.UTF8.GetString(written), StringComparison.Ordinal);
    }

    [Fact]
    public void PopulatedRecord_IsWrittenWithNestedKeysInOrderAndNullsAsEmpty()
    {
        var record = new ActiveSaveData { totalScore = -3 };
        record.SetUpgrade(new UpgradeSaveData("MoveSpeed", 2, increasePurchaseCount: true));
        record.SetPurchase(new PurchaseData("PZ_Yoga_01", true, 150, true) { OldID = null! });
        // A null string must come out as an empty one: this lesson appears as "id":"" in the
        // expected text.
        record.SetLessonData(new LessonSaveData(null!, 1));
        record.allLessonSaveData.Add(new LessonSaveData("Pilates", 0));
        // Replacing the list with null also drops the purchase set above, so the file must show an
        // empty array rather than null or that entry.
        record.allPurchaseData = null!;

        _manager.Save(record);

        var json = Encoding.UTF8.GetString(File.ReadAllBytes(_folder.SaveFile)[3..]);
        Assert.Equal(
            "{\"levelNumber\":0,\"levelIndex\":0,\"totalScore\":-3,\"isRandom\":false,\"expandLevel\":0," +
            "\"allUpgradeSaveDataList\":[{\"upgradeKeyName\":\"MoveSpeed\",\"upgradeLevel\":2,\"purchaseCount\":1}]," +
            "\"allPurchaseData\":[]," +
            "\"allLessonSaveData\":[{\"id\":\"\",\"adsPlayedCount\":1},{\"id\":\"Pilates\",\"adsPlayedCount\":0}]," +
            "\"hapticDisabled\":false,\"soundDisabled\":false,\"sequenceBeaconCount\":0,\"sequenceTargetCount\":0," +
            "\"isFirstInitialized\":false,\"ratingPopupShown\":false,\"isGenderMale\":false}",
            json);
    }

    [Fact]
    public void PurchaseWithoutOldId_IsWrittenWithAnEmptyString()
    {
        var record = new ActiveSaveData();
        record.SetPurchase(new PurchaseData("PZ_Yoga_01", false, 10, true));

        _manager.Save(record);

        Assert.Contains("{\"ID\":\"PZ_Yoga_01\",\"OldID\":\"\",\"IsPurchased\":false,\"CurrentSpentMoney\":10,\"IsAvailable\":true}",
            File.ReadAllText(_folder.SaveFile), StringComparison.Ordinal);
    }

    [Fact]
    public void SavingTwiceWithoutChange_WritesIdenticalFiles()
    {
        var record = PopulatedRecord();
        _manager.Save(record);
        var first = File.ReadAllBytes(_folder.SaveFile);

        _manager.Save(record);

        Assert.Equal(first, File.ReadAllBytes(_folder.SaveFile));
    }

    [Fact]
    public void MissingFile_LoadsNothingWithoutComplaint()
    {
        // Load answers null when there is no file, while LoadOrCreate turns that into a default
        // record. Neither logs a line nor creates a file.
        Assert.Null(_manager.Load<ActiveSaveData>());
        Assert.Equal(0, _manager.LoadOrCreate<ActiveSaveData>().totalScore);
        Assert.Empty(_folder.Lines);
        Assert.Empty(_folder.FileNames());
    }

    /// <summary>
    /// Each row has a totalScore of 5 and differs in what surrounds it. In the second,
    /// "TotalScore":9 must not override the 5, since key names are case-sensitive, and a stored
    /// level queue is ignored. In the third, a null list loads as an empty one and a null entry is
    /// dropped, so [null] also gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("{\"totalScore\":5}")]
    [InlineData("{\"totalScore\":5,\"unknownKey\":[1,2],\"TotalScore\":9,\"previousLevelIndexList\":[4,5]}")]
    [InlineData("{\"totalScore\":5,\"allPurchaseData\":null,\"allLessonSaveData\":[null]}")]
    public void OlderOrSparseFile_LoadsWithDefaultsForMissingKeys(string json)
    {
        WriteSaveFile(json, withBom: false);

        var loaded = _manager.Load<ActiveSaveData>();

        Assert.NotNull(loaded);
        Assert.Equal(5, loaded.totalScore);
        Assert.Equal(0, loaded.levelNumber);
        Assert.Empty(loaded.previousLevelIndexList);
        Assert.Empty(loaded.allPurchaseData);
        Assert.Empty(loaded.allLessonSaveData);
        Assert.Empty(loaded.allUpgradeSaveDataList);
        Assert.Empty(_folder.Lines);
    }

    [Fact]
    public void EntryFromOlderFile_KeepsNestedDefaults()
    {
        WriteSaveFile("{\"allPurchaseData\":[{\"ID\":\"PZ_Yoga_01\",\"CurrentSpentMoney\":40}]}", withBom: true);

        var purchase = Assert.Single(_manager.Load<ActiveSaveData>()!.allPurchaseData);

        Assert.Equal("PZ_Yoga_01", purchase.ID);
        Assert.Equal("", purchase.OldID);
        Assert.Equal(40, purchase.CurrentSpentMoney);
        // The file has no IsAvailable key, so true comes from the entry's own default and not from
        // the false a bare bool would have.
        Assert.True(purchase.IsAvailable);
    }

    /// <summary>
    /// Every row must count as damaged: no content, a cut-off object, the literal null, the wrong
    /// root, plain text, a string for a number, a number above the int maximum of 2147483647, and a
    /// trailing comma.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"levelNumber\":3,\"totalScore\":12")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("not a save")]
    [InlineData("{\"totalScore\":\"lots\"}")]
    [InlineData("{\"totalScore\":99999999999}")]
    [InlineData("{\"totalScore\":1,}")]
    public void UnparseableFile_IsKeptAsideAndTheGameStartsFresh(string content)
    {
        var original = WriteSaveFile(content, withBom: true);
        // The error count is static and may already be above zero, so the test compares it with
        // its earlier value instead of with zero.
        var errorsBefore = Log.ErrorCount;

        var loaded = _manager.LoadOrCreate<ActiveSaveData>();

        Assert.Equal(0, loaded.totalScore);
        Assert.Equal(0, loaded.levelNumber);
        // Exactly one file remains, so the damaged save was renamed and not copied. Its bytes must
        // match what was written, so the player's data can still be examined.
        var keptAside = Assert.Single(_folder.FileNames());
        Assert.StartsWith("SaveFile2.talvex.broken-", keptAside, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.Path, keptAside)));
        var line = Assert.Single(_folder.Lines);
        // Setting a damaged file aside is a warning that names the kept file. It must not raise
        // the error count.
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(keptAside, line.Message, StringComparison.Ordinal);
        Assert.Equal(errorsBefore, Log.ErrorCount);

        // The start-up write then succeeds next to the kept file.
        _manager.Save(loaded);
        Assert.Equal(2, _folder.FileNames().Length);
    }

    [Fact]
    public void FileWithInvalidUtf8_IsKeptAside()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is a plain "(" and cannot continue it.
        // The JSON around it is well formed, so only the encoding is wrong.
        File.WriteAllBytes(_folder.SaveFile, [.. Bom, .. "{\"allLessonSaveData\":[{\"id\":\""u8, 0xC3, 0x28, .. "\"}]}"u8]);

        Assert.Null(_manager.Load<ActiveSaveData>());

        Assert.StartsWith("SaveFile2.talvex.broken-", Assert.Single(_folder.FileNames()), StringComparison.Ordinal);
    }

    [Fact]
    public void SecondBrokenFile_IsKeptAsideWithoutReplacingTheFirst()
    {
        WriteSaveFile("first", withBom: false);
        _manager.Load<ActiveSaveData>();
        WriteSaveFile("second", withBom: false);
        _manager.Load<ActiveSaveData>();

        // The suffix after "broken-" is not predictable here, so the test sorts and compares
        // contents. Two loads in quick succession must still produce two different names.
        var kept = _folder.FileNames().Select(name => File.ReadAllText(Path.Combine(_folder.Path, name))).Order(StringComparer.Ordinal);
        Assert.Equal(["first", "second"], kept);
    }

    /// <summary>
    /// Three ways for the path to exist without giving a readable file: a folder, a link to a
    /// target that is not there, and a link that points to itself. The string is the cause expected
    /// in the message.
    /// </summary>
    public static TheoryData<string, Action<string>> UnreachableSaves => new()
    {
        { "a folder is in its place", path => Directory.CreateDirectory(path) },
        { "cannot be reached", path => File.CreateSymbolicLink(path, path + ".gone/save") },
        { "cannot be reached", path => File.CreateSymbolicLink(path, path) },
    };

    [Theory]
    [MemberData(nameof(UnreachableSaves))]
    public void SaveTheFileSystemWillNotHandOver_StopsLoadAndTheCheckNamingFileAndCause_AndIsLeftAsItWas(string cause, Action<string> make)
    {
        make(_folder.SaveFile);
        var before = _folder.FileNames();

        // An unreachable save must not be treated like a missing or damaged one: starting fresh
        // could cost the player a save that still exists. Load and CheckReadable therefore throw
        // the same exception type.
        var load = Assert.Throws<SaveFileUnreadableException>(() => _manager.Load<ActiveSaveData>());
        var check = Assert.Throws<SaveFileUnreadableException>(_manager.CheckReadable);

        Assert.All(new[] { load, check }, e =>
        {
            Assert.Equal(_folder.SaveFile, e.SavePath);
            Assert.Contains(_folder.SaveFile, e.Message, StringComparison.Ordinal);
            Assert.Contains(cause, e.Message, StringComparison.Ordinal);
        });
        // The entry keeps its name and no warning is logged, so nothing was moved aside.
        Assert.Equal(before, _folder.FileNames());
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void CheckReadable_PassesWithoutAFileAndWithADamagedOne()
    {
        _manager.CheckReadable();
        File.WriteAllText(_folder.SaveFile, "{ not json");
        // CheckReadable is about reaching the file, not about its content. Damaged JSON passes and
        // stays under its own name, because only loading sets it aside.
        _manager.CheckReadable();
        Assert.Equal(["SaveFile2.talvex"], _folder.FileNames());
    }

    [Fact]
    public void Regression_a_shorter_save_after_a_longer_one_kept_nothing_of_it_and_ids_stay_unescaped()
    {
        var longer = PopulatedRecord();
        longer.SetPurchase(new PurchaseData("PZ_Café_<01>", true, 150, true));
        _manager.Save(longer);
        Assert.Contains("\"PZ_Café_<01>\"", Encoding.UTF8.GetString(File.ReadAllBytes(_folder.SaveFile)), StringComparison.Ordinal);

        var fresh = new ActiveSaveData();
        _manager.Save(fresh);

        // If the file were overwritten without being shortened, the tail of the longer record
        // would follow the closing brace and break this equality.
        Assert.Equal(FreshRecordJson, Encoding.UTF8.GetString(File.ReadAllBytes(_folder.SaveFile)[3..]));
        Assert.True(_manager.IsUpToDate(fresh));
        // The comparison is with the last content written, so a record saved earlier no longer
        // counts once another has replaced it.
        Assert.False(_manager.IsUpToDate(longer));
    }

    [Fact]
    public void IsUpToDate_HoldsOnlyForWhatTheLastSuccessfulSaveWrote()
    {
        var record = new ActiveSaveData();
        // Before any save there is nothing to match, so even a default record is not up to date.
        Assert.False(_manager.IsUpToDate(record));

        _manager.Save(record);
        Assert.True(_manager.IsUpToDate(record));

        record.totalScore = 1;
        Assert.False(_manager.IsUpToDate(record));

        // The record still carries its unsaved score of 1, and a failed save of another object
        // must not make it count as written.
        Assert.ThrowsAny<Exception>(() => _manager.Save(new ThrowsWhenRead()));
        Assert.False(_manager.IsUpToDate(record));
    }

    [Fact]
    public void SaveThatFailsToSerialize_LeavesTheOldFileAndNoTempFile()
    {
        _manager.Save(PopulatedRecord());
        var before = File.ReadAllBytes(_folder.SaveFile);

        // The converter's own exception reaches the caller unchanged. The old file must survive
        // byte for byte, so serialization has to succeed before that file is replaced.
        Assert.Throws<InvalidOperationException>(() => _manager.Save(new ThrowsWhenWritten { value = 1 }));

        Assert.Equal(before, File.ReadAllBytes(_folder.SaveFile));
        Assert.Equal(["SaveFile2.talvex"], _folder.FileNames());
    }

    [Fact]
    public void SaveThatDoesNotReadBack_FailsAndLeavesTheOldFileAndNoTempFile()
    {
        _manager.Save(PopulatedRecord());
        var before = File.ReadAllBytes(_folder.SaveFile);

        // Writing succeeds here and only the read-back fails, so this guards the order of steps:
        // the new content is checked before it takes the old file's place.
        Assert.Throws<JsonException>(() => _manager.Save(new ThrowsWhenRead { value = 1 }));

        Assert.Equal(before, File.ReadAllBytes(_folder.SaveFile));
        Assert.Equal(["SaveFile2.talvex"], _folder.FileNames());
    }

    [Fact]
    public void TornTempFileFromACrash_IsIgnoredByLoadAndReplacedByTheNextSave()
    {
        _manager.Save(PopulatedRecord());
        // Imitates a crash halfway through a save: the real file is complete, while the ".tmp"
        // file beside it ends in the middle of a key.
        File.WriteAllText(_folder.SaveFile + ".tmp", "{\"levelNumber\":1,\"tot");

        var loaded = _manager.Load<ActiveSaveData>();
        Assert.Equal(7, loaded!.levelNumber);

        loaded.SetLevelNumber(8);
        _manager.Save(loaded);

        // The leftover must neither block the next save nor outlive it.
        Assert.Equal(["SaveFile2.talvex"], _folder.FileNames());
        Assert.Equal(8, _manager.Load<ActiveSaveData>()!.levelNumber);
    }

    /// <summary>
    /// Returns the exact bytes written, mark included, so a caller can later check that a kept file
    /// is unchanged.
    /// </summary>
    private byte[] WriteSaveFile(string json, bool withBom)
    {
        byte[] content = withBom ? [.. Bom, .. Encoding.UTF8.GetBytes(json)] : Encoding.UTF8.GetBytes(json);
        File.WriteAllBytes(_folder.SaveFile, content);
        return content;
    }

    /// <summary>
    /// Sets every flag to true and every number to a non-zero value, so a field lost in saving
    /// shows up as a default. The texts include quotes, angle brackets and non-ASCII letters to
    /// exercise escaping. Tests rely on the level number being 7 and on the order of the two
    /// purchases.
    /// </summary>
    private static ActiveSaveData PopulatedRecord()
    {
        var record = new ActiveSaveData
        {
            levelNumber = 7,
            levelIndex = 2,
            totalScore = 123456,
            isRandom = true,
            expandLevel = 3,
            hapticDisabled = true,
            soundDisabled = true,
            sequenceBeaconCount = 4,
            sequenceTargetCount = 5,
            isFirstInitialized = true,
            ratingPopupShown = true,
            isGenderMale = true,
        };
        record.SetPreviousLevelList(new Queue<int>([1, 0]));
        record.SetUpgrade(new UpgradeSaveData("BagSize", 3, increasePurchaseCount: true));
        record.SetPurchase(new PurchaseData("PZ_Yoga_01", true, 150, true));
        record.SetPurchase(new PurchaseData("PZ_Line_1_Expand_01", false, 90, false) { OldID = "PZ_Old_Ünï" });
        record.SetLessonData(new LessonSaveData("Yoga \"Basic\" <1>", 2));
        return record;
    }

    private sealed class ThrowsWhenWritten
    {
        /// <summary>
        /// This is a field, which System.Text.Json skips by default, so the converter runs only if
        /// the manager's serializer setup includes fields.
        /// </summary>
        [JsonConverter(typeof(FailsOnWrite))]
        public int value;
    }

    // Writes fine but does not read back, like a record whose file would not load again.
    private sealed class ThrowsWhenRead
    {
        [JsonConverter(typeof(FailsOnRead))]
        public int value;
    }

    private sealed class FailsOnWrite : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetInt32();

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
            throw new InvalidOperationException("cannot write");
    }

    /// <summary>
    /// Write emits a valid number, so the failure can only come from reading the result back.
    /// </summary>
    private sealed class FailsOnRead : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new JsonException("cannot read back");

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
