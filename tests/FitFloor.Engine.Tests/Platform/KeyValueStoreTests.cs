/*
 * Tests a static key-value store against a prefs.json written by hand. A TestWorld supplies the
 * data folder and collects warnings, and each test puts the file there before its first store
 * call, so that the first read meets it.
 */
using FitFloor.Engine.Platform;
using FitFloor.Testing;

namespace FitFloor.Engine.Tests.Platform;

/// <summary>
/// The store is static and shared by the whole process, so these tests do not run in parallel with
/// others.
/// </summary>
[Collection(nameof(KeyValueStoreTests))]
[CollectionDefinition(nameof(KeyValueStoreTests), DisableParallelization = true)]
public sealed class KeyValueStoreTests
{
    [Theory]
    [InlineData("{\"ID\":\"3f2a\"")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"ID\":7}")]
    public void A_damaged_prefs_file_is_kept_aside_byte_for_byte_with_one_warning_and_never_overwritten(string content)
    {
        using var test = new TestWorld();
        var path = Path.Combine(test.DataPath, "prefs.json");
        File.WriteAllText(path, content);

        // {"ID":7} is valid JSON, but its value is not a string, so it counts as damaged just like
        // the cut-off text.
        Assert.Equal("none", KeyValueStore.GetString("ID", "none"));
        KeyValueStore.SetString("ID", "fresh");

        var aside = Assert.Single(Directory.GetFiles(test.DataPath, "prefs.json.broken-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains("fresh", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains("kept as", Assert.Single(test.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_prefs_file_is_read_and_kept_in_place()
    {
        using var test = new TestWorld();
        File.WriteAllText(Path.Combine(test.DataPath, "prefs.json"), "{\"ID\":\"3f2a\"}");

        Assert.Equal("3f2a", KeyValueStore.GetString("ID"));
        Assert.Empty(Directory.GetFiles(test.DataPath, "prefs.json.broken-*"));
        Assert.Empty(test.Warnings);
    }
}
