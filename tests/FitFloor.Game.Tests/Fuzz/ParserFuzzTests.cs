/*
 * Runs four parsers over the same kind of damaged input: the save file, the remote config file,
 * the prefs file and the price override strings. Each loop puts one input in place, drops what was
 * loaded or logged for the one before, calls the parser, and then compares the result with the
 * warnings it logged. Since damage sometimes leaves valid input, the tests do not predict which
 * inputs fail; they demand that the result and the warnings agree. The test world supplies the
 * data folder and the log, and is shared by the loops of one test.
 */
using System.Text;
using FitFloor.Engine.Platform;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Fuzz;

/// <summary>
/// Every file and flag the game parses, fed damaged input from a fixed seed: nothing throws, and what cannot be
/// used falls back to the defaults with one warning (the save is also kept aside, never lost).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ParserFuzzTests : IDisposable
{
    /// <summary>
    /// Counts the generated inputs; the fixed special ones come on top.
    /// </summary>
    private const int Cases = 1000;
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Locks the list itself, so the clearing cannot interleave with a writer that takes the same
    /// lock. The warning counts are per input and hold only if this runs before each parse.
    /// </summary>
    private void ClearLog()
    {
        lock (_world.Lines) _world.Lines.Clear();
    }

    [Fact]
    public void Damaged_save_files_load_as_a_record_or_are_kept_aside_with_one_warning()
    {
        var manager = new LocalDiskSaveManager();
        var path = manager.GetInGameSaveDataPath();
        // Puts an entry in each of the three lists, so the damage can land inside purchases,
        // upgrades and lessons alike.
        var sample = new ActiveSaveData { totalScore = 1234, expandLevel = 1, levelNumber = 3 };
        sample.SetPurchase(new PurchaseData("PZ_Line_1_Expand_01", true, 75, true) { OldID = "PZ_Old" });
        sample.SetUpgrade(new UpgradeSaveData("BagSize", 2, increasePurchaseCount: true));
        sample.SetLessonData(new LessonSaveData("Yoga", 1));
        manager.Save(sample);
        // The byte order mark is trimmed so that the mutations start from the JSON text itself.
        var sampleText = Encoding.UTF8.GetString(File.ReadAllBytes(path)).TrimStart('\uFEFF');

        int loaded = 0, keptAside = 0;
        foreach (var input in FuzzInputs.From(sampleText, seed: 1, Cases))
        {
            // Also removes the copy kept aside for the previous input; otherwise the single-file
            // check below would count old copies.
            foreach (var old in Directory.GetFiles(_world.DataPath)) File.Delete(old);
            File.WriteAllBytes(path, input);
            ClearLog();

            var record = manager.Load<ActiveSaveData>();

            if (record != null)
            {
                loaded++;
                Assert.Empty(_world.Warnings);
                Assert.True(File.Exists(path));
                // A list such as [null,1,"x"] may still load, but then without null entries, which
                // later code would trip over.
                Assert.All(record.allPurchaseData, p => Assert.NotNull(p));
                Assert.All(record.allUpgradeSaveDataList, u => Assert.NotNull(u));
                Assert.All(record.allLessonSaveData, l => Assert.NotNull(l));
                // A record recovered from damaged text must also be fit to save again without
                // throwing.
                manager.Save(record);
            }
            else
            {
                keptAside++;
                Assert.Single(_world.Warnings);
                Assert.False(File.Exists(path));
                var aside = Assert.Single(Directory.GetFiles(_world.DataPath));
                // Compares bytes, not text, so the copy kept aside has to be the damaged file
                // exactly as it was.
                Assert.Equal(input, File.ReadAllBytes(aside));
            }
        }
        // Guards the test itself: if each input took the same branch, the other branch's
        // assertions would never have run.
        Assert.True(loaded > 0 && keptAside > 0, $"{loaded} loaded, {keptAside} kept aside: the inputs should exercise both paths.");
    }

    [Fact]
    public void Damaged_remote_config_files_leave_every_flag_at_its_default_with_one_warning()
    {
        // One flag for each getter type. 12345678901 is beyond int, so it has to travel through
        // the long getter.
        const string sample = """{"v1_enable_inter_ad": true, "v1_inter_time": 30.5, "v1_start_level": 3, "v1_prices": "PZ_A,10/PZ_B,20/", "v1_big": 12345678901}""";
        var path = Path.Combine(_world.DataPath, RemoteConfigFile.DefaultFileName);
        foreach (var input in FuzzInputs.From(sample, seed: 2, Cases))
        {
            File.WriteAllBytes(path, input);
            // The reset follows the write, so the reads below meet the new file, and the log is
            // cleared last so that the count covers just what those reads log.
            ProcessState.Reset(_world.World, _world.DataPath);
            ClearLog();

            var values = (
                PublisherExtension.GetRemoteBool("v1_enable_inter_ad", false),
                PublisherExtension.GetRemoteFloat("v1_inter_time", 1f),
                PublisherExtension.GetRemoteInt("v1_start_level", 7),
                PublisherExtension.GetRemoteString("v1_prices", "none"),
                PublisherExtension.GetRemoteLong("v1_big", 5L));

            // Five reads of a rejected file must share one file warning and give the five
            // defaults. Without that warning the values are left open, since damaged text can
            // still be valid JSON with other contents.
            if (_world.Warnings.Any(w => w.StartsWith("Remote config file", StringComparison.Ordinal)))
            {
                Assert.Single(_world.Warnings, w => w.StartsWith("Remote config file", StringComparison.Ordinal));
                Assert.Equal((false, 1f, 7, "none", 5L), values);
            }
            // Holds for accepted files too: a number like 1e999 may not reach the game as
            // infinity.
            Assert.True(float.IsFinite(values.Item2));
        }
    }

    [Fact]
    public void Damaged_prefs_files_start_empty_with_one_warning()
    {
        // The values are stored as strings, also the number that GetInt reads.
        const string sample = """{"playtime_player_id":"3f2a","volume":"0.5","runs":"12"}""";
        var path = Path.Combine(DataFolder.PersistentDataPath, "prefs.json");
        foreach (var input in FuzzInputs.From(sample, seed: 3, Cases))
        {
            File.WriteAllBytes(path, input);
            // Forgets the store's loaded state so that the next read goes to the file just
            // written.
            KeyValueStore.Reset();
            ClearLog();

            var id = KeyValueStore.GetString("playtime_player_id", "default");
            var runs = KeyValueStore.GetInt("runs", -1);

            Assert.True(_world.Warnings.Count <= 1);
            // Two keys are read but at most one warning may appear, and with it neither key may
            // keep a value from the damaged file.
            if (_world.Warnings.Count == 1) Assert.Equal(("default", -1), (id, runs));
            // The store must stay writable and readable after a damaged start.
            KeyValueStore.SetInt("runs", 13);
            Assert.Equal(13, KeyValueStore.GetInt("runs"));
        }
    }

    [Fact]
    public void Damaged_price_override_strings_keep_only_well_formed_items_and_warn_for_each_malformed_one()
    {
        const string sample = "PZ_Line_1_Yoga,10/PZ_Line_1_Expand_01,75/PZ_Studio_Lesson,120,40/";
        foreach (var raw in FuzzInputs.TextFrom(sample, seed: 4, Cases))
        {
            ClearLog();
            var prices = new Dictionary<string, int>(StringComparer.Ordinal);
            var lessonPrices = new Dictionary<string, int>(StringComparer.Ordinal);
            var rewards = new Dictionary<string, int>(StringComparer.Ordinal);

            PriceOverrideParser.ParsePrices(raw, "prices", prices);
            PriceOverrideParser.ParsePricesAndRewards(raw, "lessons", lessonPrices, rewards);

            var items = raw.Split('/').Where(i => !string.IsNullOrWhiteSpace(i)).ToArray();
            // Each accepted price has to trace back to an item with exactly two fields. Any
            // matching item will do, because damage can repeat a key with different prices.
            foreach (var (key, price) in prices) Assert.Contains(items, i => i.Split(',') is [var k, var p] && k == key && int.Parse(p.Trim(), System.Globalization.CultureInfo.InvariantCulture) == price);
            // A lesson's price and reward go in together or not at all.
            Assert.Equal(lessonPrices.Keys.Order(), rewards.Keys.Order());
            // Counts an item as well formed for one parser at most: two fields suit the prices,
            // three suit the lessons.
            var wellFormed = items.Count(i => i.Split(',') is [_, var p] && int.TryParse(p, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
                + items.Count(i => i.Split(',') is [_, var p, var r] && int.TryParse(p, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)
                    && int.TryParse(r, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _));
            // Both parsers see each item, so an item gives two warnings, less one if it is well
            // formed for one of them. The undamaged sample has three good items: 2 * 3 - 3 = 3
            // warnings.
            Assert.Equal(2 * items.Length - wellFormed, _world.Warnings.Count);
        }
    }
}
