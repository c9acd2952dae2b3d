/*
 * Compares the file that LocalDiskSaveManager saves with the serializer's rendering of the same
 * record. The records come from reflection: Fill gives each saved field a value from a running
 * seed, and the callers then add list entries or nulls. A new field is thus covered without
 * editing the test, unless its type is unknown to Fill.
 */
using System.Reflection;
using System.Text.Json.Serialization;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Core.Tests.Save;

/// <summary>The save file written without the serializer must be, byte for byte, what the serializer writes.</summary>
[Collection(SaveFilesCollection.Name)]
public sealed class SaveRecordWriterTests : IDisposable
{
    /// <summary>
    /// Texts that stress escaping: quotes, backslashes, markup signs, control characters, a line
    /// separator, a character outside the basic plane, and the empty string.
    /// </summary>
    private static readonly string[] Texts = ["PZ_Yoga_01", "é ü ß", "quote \" back \\ slash", "<b>&'</b>", "line\u2028sep\ttab\u0001", "🏋 gym", ""];

    private readonly TempSaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Records => new() { "fresh", "every field set", "nulls everywhere" };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_saved_file_is_the_serializers_rendering_of_the_record(string which)
    {
        var record = which switch
        {
            "fresh" => new ActiveSaveData(),
            "every field set" => Filled(),
            _ => WithNulls(),
        };

        new LocalDiskSaveManager().Save(record);

        byte[] expected = [0xEF, 0xBB, 0xBF, .. SaveFileJson.SerializeWithContract(record)];
        // Compared as strings so that a mismatch is readable. The mark stays in both, as GetString
        // does not strip it.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(expected), System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(_folder.SaveFile)));
    }

    // Every public field of the record and of its entries gets a value of its own, so a field the writer misses
    // shows as a difference.
    private static ActiveSaveData Filled()
    {
        int seed = 1;
        var record = Fill(new ActiveSaveData(), ref seed);
        for (int i = 0; i < 3; i++)
        {
            record.allUpgradeSaveDataList.Add(Fill(new UpgradeSaveData(), ref seed));
            record.allPurchaseData.Add(Fill(new PurchaseData(), ref seed));
            record.allLessonSaveData.Add(Fill(new LessonSaveData(), ref seed));
        }
        return record;
    }

    private static ActiveSaveData WithNulls()
    {
        int seed = 3;
        var record = Fill(new ActiveSaveData(), ref seed);
        record.allUpgradeSaveDataList = null!;
        // Covers null at each level: a null list above, null entries here, and null strings inside
        // entries.
        record.allPurchaseData = [null!, new PurchaseData { ID = null!, OldID = null! }];
        record.allLessonSaveData = [new LessonSaveData { id = null! }, null!];
        return record;
    }

    private static T Fill<T>(T target, ref int seed) where T : class
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Ignored fields are skipped before the seed moves, so they do not shift later values.
            if (field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            // The seed is shared by reference across calls, so neighbouring fields differ.
            // Starting from 1, the first field sees 2: an int becomes 74 and a bool true. With 3
            // they become -3000009 and false.
            seed++;
            object? value = field.FieldType switch
            {
                var t when t == typeof(int) => seed * (seed % 2 == 0 ? 37 : -1000003),
                var t when t == typeof(bool) => seed % 2 == 0,
                var t when t == typeof(string) => Texts[seed % Texts.Length],
                _ => field.GetValue(target),
            };
            // Lists stay as the constructor left them, since the callers fill them.
            if (value == null || (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))) continue;
            if (field.FieldType != typeof(int) && field.FieldType != typeof(bool) && field.FieldType != typeof(string))
                throw new InvalidOperationException($"{typeof(T).Name}.{field.Name} is of a type this test cannot fill: teach it, and the writer, that type.");
            field.SetValue(target, value);
        }
        return target;
    }
}
