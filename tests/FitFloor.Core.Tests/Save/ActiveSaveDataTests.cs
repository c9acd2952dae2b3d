/*
 * Checks the in-memory rules of the save record: how its keyed lists replace entries, how it
 * stores the previous-level queue and what a reset clears. Theories take a list name from
 * KeyedLists and turn it into a KeyedList adapter through KeyedList.Of, so purchases, lessons and
 * upgrades go through the same assertions. The tests build their own records and touch no disk.
 */
using System.Text.Json;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Core.Tests.Save;

public sealed class ActiveSaveDataTests
{
    public static TheoryData<string> KeyedLists => new() { "purchase", "lesson", "upgrade" };

    [Theory]
    [MemberData(nameof(KeyedLists))]
    public void SetWithAKnownKey_LeavesOneEntryForIt_TheCallersObject_AtTheEnd(string list)
    {
        var record = new ActiveSaveData();
        var keyed = KeyedList.Of(record, list);
        keyed.Set("a");
        keyed.Set("b");
        keyed.Set("c");

        var replacement = keyed.Set("a");

        // Setting "a" again removes its old entry and appends the new one, so a, b, c becomes b,
        // c, a.
        Assert.Equal(["b", "c", "a"], keyed.Keys());
        Assert.Same(replacement, keyed.Entries().Last());
    }

    [Theory]
    [MemberData(nameof(KeyedLists))]
    public void KeysDifferingOnlyInCase_AreDifferentEntries(string list)
    {
        var record = new ActiveSaveData();
        var keyed = KeyedList.Of(record, list);
        keyed.Set("Yoga");

        keyed.Set("yoga");

        Assert.Equal(["Yoga", "yoga"], keyed.Keys());
    }

    [Fact]
    public void SetAllUpgrades_AppliesEachInOrder_AndAcceptsTheRecordsOwnList()
    {
        var record = new ActiveSaveData();
        record.SetAllUpgrades([new("Speed", 1, false), new("Bag", 1, false), new("Speed", 3, true)]);

        // The second Speed replaces the first and moves behind Bag, leaving two entries, with
        // level 3 at index 1.
        Assert.Equal(["Bag", "Speed"], record.allUpgradeSaveDataList.Select(u => u.upgradeKeyName));
        Assert.Equal(3, record.allUpgradeSaveDataList[1].upgradeLevel);

        // Here the argument is the very list being changed, and a plain foreach over a List throws
        // once it is modified. Re-adding Bag and then Speed gives the same order again.
        record.SetAllUpgrades(record.allUpgradeSaveDataList);

        Assert.Equal(["Bag", "Speed"], record.allUpgradeSaveDataList.Select(u => u.upgradeKeyName));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void UpgradeMadeForAPurchase_CountsOnePurchase(bool increasePurchaseCount, int expected)
    {
        Assert.Equal(expected, new UpgradeSaveData("Speed", 2, increasePurchaseCount).purchaseCount);
    }

    [Fact]
    public void SetPreviousLevelList_KeepsACopyInTheSameOrder()
    {
        var record = new ActiveSaveData();
        var levelManagerQueue = new Queue<int>([3, 1, 2]);

        record.SetPreviousLevelList(levelManagerQueue);
        // Changing the source queue afterwards shows whether the record shares it: a kept
        // reference would also contain 9.
        levelManagerQueue.Enqueue(9);

        Assert.Equal([3, 1, 2], record.previousLevelIndexList);
    }

    [Fact]
    public void ResetValues_ReturnsToAFreshRecord_ButKeepsThePreviousLevelQueue()
    {
        // A field not set here would pass the comparison below even if the reset missed it.
        var record = new ActiveSaveData
        {
            levelNumber = 4, levelIndex = 2, totalScore = 900, isRandom = true, expandLevel = 2,
            hapticDisabled = true, soundDisabled = true, sequenceBeaconCount = 3, sequenceTargetCount = 6,
            isFirstInitialized = true, ratingPopupShown = true, isGenderMale = true,
        };
        record.SetUpgrade(new UpgradeSaveData("Speed", 2, true));
        record.SetPurchase(new PurchaseData("PZ_Yoga_01", true, 100, true));
        record.SetLessonData(new LessonSaveData("Yoga", 1));
        record.SetPreviousLevelList(new Queue<int>([1]));

        record.ResetValues();

        // System.Text.Json skips public fields by default, so without this option a field that was
        // not reset could go unnoticed.
        var allFields = new JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(JsonSerializer.Serialize(new ActiveSaveData(), allFields), JsonSerializer.Serialize(record, allFields));
        // The queue is checked separately because it survives the reset while the JSON texts still
        // match, so it is not part of that JSON.
        Assert.Equal([1], record.previousLevelIndexList);
    }

    /// <summary>The three keyed lists of the record behind one shape, so one table covers all of them.</summary>
    private sealed record KeyedList(Func<string, object> Set, Func<IEnumerable<object>> Entries, Func<object, string> KeyOf)
    {
        public IEnumerable<string> Keys() => Entries().Select(KeyOf);

        /// <summary>
        /// Set returns the entry it created so that a test can check identity, and Entries reads
        /// the list anew on each call. A name added to KeyedLists needs a case here, or its tests
        /// throw.
        /// </summary>
        public static KeyedList Of(ActiveSaveData record, string list) => list switch
        {
            "purchase" => new(
                key => { var entry = new PurchaseData(key, false, 0, true); record.SetPurchase(entry); return entry; },
                () => record.allPurchaseData, entry => ((PurchaseData)entry).ID),
            "lesson" => new(
                key => { var entry = new LessonSaveData(key, 0); record.SetLessonData(entry); return entry; },
                () => record.allLessonSaveData, entry => ((LessonSaveData)entry).id),
            "upgrade" => new(
                key => { var entry = new UpgradeSaveData(key, 1, false); record.SetUpgrade(entry); return entry; },
                () => record.allUpgradeSaveDataList, entry => ((UpgradeSaveData)entry).upgradeKeyName),
            _ => throw new ArgumentOutOfRangeException(nameof(list)),
        };
    }
}
