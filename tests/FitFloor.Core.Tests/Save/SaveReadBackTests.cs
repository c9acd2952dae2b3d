using System.Text;
using System.Text.Json;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Core.Tests.Save;

[Collection(SaveFilesCollection.Name)]
public sealed class SaveReadBackTests : IDisposable
{
    private readonly TempSaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The read-back check walks the file with a bare reader; it must accept and refuse exactly what the parse does:
    // a backup is only written from content that loads, and a save file that loads is not taken for damaged.
    public static TheoryData<string> Contents => new()
    {
        "{\"levelNumber\":3,\"totalScore\":12,\"isRandom\":true}",
        "{\"levelNumber\":3,\"unknown\":{\"deep\":[1,2,{\"x\":null}]},\"isRandom\":false}",
        "{\"allPurchaseData\":[{\"ID\":\"PZ_\\u00e9\",\"IsPurchased\":true,\"CurrentSpentMoney\":5},null],\"allLessonSaveData\":null}",
        "{\"allUpgradeSaveDataList\":[{\"upgradeKeyName\":null,\"upgradeLevel\":2}]}",
        "{\"previousLevelIndexList\":[1,2]}",
        "{\"levelNumber\":1,\"levelNumber\":2}",
        "null",
        "{}",
        "",
        "   ",
        "[]",
        "7",
        "{\"levelNumber\":\"3\"}",
        "{\"levelNumber\":null}",
        "{\"levelNumber\":3.5}",
        "{\"levelNumber\":2147483648}",
        "{\"isRandom\":1}",
        "{\"allPurchaseData\":{}}",
        "{\"allPurchaseData\":[1]}",
        "{\"allPurchaseData\":[{\"IsAvailable\":\"yes\"}]}",
        "{\"allLessonSaveData\":[{\"id\":7}]}",
        "{\"allLessonSaveData\":[{\"id\":\"\\ud800\"}]}",
        "{\"levelNumber\":1}{\"levelNumber\":2}",
        "{\"levelNumber\":1} x",
        "{\"levelNumber\":1,}",
        "{\"levelNumber\":1 // note\n}",
        "{\"levelNumber\":1",
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void The_read_back_check_accepts_and_refuses_what_the_parse_does(string json) =>
        AssertCheckAgreesWithParse(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void Invalid_utf8_in_a_string_is_refused_as_the_parse_refuses_it()
    {
        byte[] content = [.. "{\"allLessonSaveData\":[{\"id\":\""u8, 0xC3, 0x28, .. "\"}]}"u8];

        Assert.False(AssertCheckAgreesWithParse(content));
    }

    // True when both take the content for a record.
    private bool AssertCheckAgreesWithParse(byte[] content)
    {
        File.WriteAllBytes(_folder.SaveFile, content);
        bool loads = !new LocalDiskSaveManager().HoldsDamagedFile<ActiveSaveData>();
        bool backedUp;
        try
        {
            new SaveBackups(_folder.Path).Write<ActiveSaveData>(content);
            backedUp = true;
        }
        catch (JsonException)
        {
            backedUp = false;
        }
        Assert.Equal(loads, backedUp);
        return loads;
    }

    [Fact]
    public void A_save_after_the_first_allocates_no_record_and_no_path()
    {
        var manager = new LocalDiskSaveManager();
        var record = Record();
        manager.Save(record);
        record.SetScore(record.totalScore + 1);
        manager.Save(record);

        record.SetScore(record.totalScore + 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        manager.Save(record);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // What is left is the handle the file is written and read back through (about 100 B); the serializer's state
        // alone was about 300 B, and a parse of this record makes over 6 KB.
        Assert.InRange(allocated, 0, 256);
        Assert.Equal(record.totalScore, manager.Load<ActiveSaveData>()!.totalScore);
    }

    private static ActiveSaveData Record()
    {
        var record = new ActiveSaveData { levelNumber = 4, totalScore = 1000, expandLevel = 2 };
        for (int i = 0; i < 40; i++) record.SetPurchase(new PurchaseData($"PZ_Line_{i}", i % 2 == 0, i * 10, true));
        record.SetUpgrade(new UpgradeSaveData("BagSize", 3, increasePurchaseCount: true));
        record.SetLessonData(new LessonSaveData("Yoga", 2));
        return record;
    }
}
