using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Core.Tests.Publisher;

[Collection(RemoteStaticsCollection.Name)]
public sealed class PublisherExtensionTests : IDisposable
{
    private readonly RemoteTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void First_read_fixes_the_value_and_its_default_for_the_run()
    {
        Assert.Equal(3f, PublisherExtension.GetRemoteFloat(RemoteKeys.SwerveSpeed, 3f));
        Assert.Equal(3f, PublisherExtension.GetRemoteFloat(RemoteKeys.SwerveSpeed, 5f));
    }

    [Fact]
    public void Config_file_is_read_once_so_later_edits_do_not_change_flags_mid_run()
    {
        _scope.WriteRemoteConfig("""{ "v0_rate_us_level_number": 4, "v1_1_enable_com_manager": true }""");
        Assert.Equal(4, PublisherExtension.GetRemoteInt(RemoteKeys.StoreReviewShowLevelNumber, 2));

        _scope.WriteRemoteConfig("""{ "v0_rate_us_level_number": 9, "v1_1_enable_com_manager": false }""");
        Assert.Equal(4, PublisherExtension.GetRemoteInt(RemoteKeys.StoreReviewShowLevelNumber, 2));
        // A key not read before the edit still comes from the first load of the file.
        Assert.True(PublisherExtension.GetRemoteBool(RemoteKeys.EnableComManager, false));
    }

    [Fact]
    public void Empty_key_yields_the_default_every_time_and_is_not_cached()
    {
        _scope.WriteRemoteConfig("""{ "": 42 }""");
        Assert.Equal(1, PublisherExtension.GetRemoteInt("", 1));
        Assert.Equal(2, PublisherExtension.GetRemoteInt("", 2));
    }

    [Fact]
    public void Every_type_reads_its_value_from_the_file()
    {
        _scope.WriteRemoteConfig("""
            {
              // hand-edited files may carry comments and a trailing comma
              "s": "PZ_Line_1_Expand_01,5/",
              "f": 2.5,
              "fi": 7,
              "i": -3,
              "l": 9007199254740993,
              "b": true,
            }
            """);
        Assert.Equal("PZ_Line_1_Expand_01,5/", PublisherExtension.GetRemoteString("s", ""));
        Assert.Equal(2.5f, PublisherExtension.GetRemoteFloat("f", 0f));
        Assert.Equal(7f, PublisherExtension.GetRemoteFloat("fi", 0f));
        Assert.Equal(-3, PublisherExtension.GetRemoteInt("i", 0));
        Assert.Equal(9007199254740993L, PublisherExtension.GetRemoteLong("l", 0L));
        Assert.True(PublisherExtension.GetRemoteBool("b", false));
        Assert.Empty(_scope.Warnings);
    }

    [Theory]
    [InlineData("{ \"v0_rate_us_level_number\": 4")]
    [InlineData("[4]")]
    [InlineData("")]
    [InlineData("\"v0_rate_us_level_number\"")]
    public void Malformed_file_gives_every_default_with_one_warning(string content)
    {
        _scope.WriteRemoteConfig(content);

        Assert.Equal(2, PublisherExtension.GetRemoteInt(RemoteKeys.StoreReviewShowLevelNumber, 2));
        Assert.True(PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdStartWithTime, true));
        Assert.Equal("", PublisherExtension.GetRemoteString(RemoteKeys.OverrideUpgradePriceData, ""));

        var warning = Assert.Single(_scope.Warnings);
        Assert.Contains(RemoteConfigFile.DefaultFileName, warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("\"3\"", "int")]
    [InlineData("2.5", "int")]
    [InlineData("3000000000", "int")]
    [InlineData("true", "int")]
    [InlineData("null", "int")]
    [InlineData("1", "bool")]
    [InlineData("\"true\"", "bool")]
    [InlineData("12", "string")]
    [InlineData("[\"a\"]", "string")]
    [InlineData("\"1.5\"", "float")]
    [InlineData("1e39", "float")]
    [InlineData("1.5", "long")]
    public void Wrong_typed_value_falls_back_to_the_call_site_default_with_one_warning(string json, string readAs)
    {
        _scope.WriteRemoteConfig($$"""{ "flag": {{json}} }""");

        object value = readAs switch
        {
            "int" => PublisherExtension.GetRemoteInt("flag", 11),
            "bool" => PublisherExtension.GetRemoteBool("flag", true),
            "string" => PublisherExtension.GetRemoteString("flag", "fallback"),
            "float" => PublisherExtension.GetRemoteFloat("flag", 1.25f),
            _ => PublisherExtension.GetRemoteLong("flag", 11L),
        };
        object expected = readAs switch
        {
            "int" => 11,
            "bool" => true,
            "string" => "fallback",
            "float" => 1.25f,
            _ => 11L,
        };
        Assert.Equal(expected, value);

        // The cache keeps the fallback, so reading again does not warn again.
        if (readAs == "int") PublisherExtension.GetRemoteInt("flag", 11);
        var warning = Assert.Single(_scope.Warnings);
        Assert.Contains("\"flag\"", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Host_chosen_file_is_used_instead_of_the_data_folder_one()
    {
        _scope.WriteRemoteConfig("""{ "v1_1_enable_development_mode": false }""");
        var hostFile = Path.Combine(_scope.DataPath, "flags-from-cli.json");
        File.WriteAllText(hostFile, """{ "v1_1_enable_development_mode": true }""");
        RemoteConfigFile.OverridePath = hostFile;

        Assert.True(PublisherExtension.GetRemoteBool(RemoteKeys.EnableDevelopmentMode, false));
    }

    [Fact]
    public void Missing_host_chosen_file_warns_but_a_missing_default_file_does_not()
    {
        Assert.False(PublisherExtension.GetRemoteBool(RemoteKeys.EnableAdsDebug, false));
        Assert.Empty(_scope.Warnings);

        PublisherExtension.ResetForTests();
        RemoteConfigFile.OverridePath = Path.Combine(_scope.DataPath, "nowhere.json");
        Assert.False(PublisherExtension.GetRemoteBool(RemoteKeys.EnableAdsDebug, false));
        Assert.Contains("nowhere.json", Assert.Single(_scope.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Generic_read_picks_the_reader_by_the_sample_type()
    {
        _scope.WriteRemoteConfig("""{ "s": "x", "f": 1.5, "i": 4, "l": 5, "b": true, "d": 2.5 }""");

        Assert.Equal("x", Remote.GetRemoteValue("", "s", "d"));
        Assert.Equal(1.5f, Remote.GetRemoteValue(0f, "f", 0f));
        Assert.Equal(4, Remote.GetRemoteValue(0, "i", 0));
        Assert.Equal(5L, Remote.GetRemoteValue(0L, "l", 0L));
        Assert.True(Remote.GetRemoteValue(false, "b", false));
        Assert.Equal(0d, Remote.GetRemoteValue(1d, "d", 9d));
        Assert.Equal(4, Remote.GetRemoteValue<object>(0, "i", 0));
    }

    [Fact]
    public void Development_mode_change_is_announced()
    {
        var seen = new List<bool>();
        DefaultValueKeys.OnDevelopmentModeChanged += () => seen.Add(DefaultValueKeys.IsDevelopment);

        DefaultValueKeys.ChangeDevelopmentMode(true);

        Assert.True(DefaultValueKeys.IsDevelopment);
        Assert.Equal([true], seen);
    }
}
