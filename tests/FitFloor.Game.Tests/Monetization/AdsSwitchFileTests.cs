/*
 * Checks how the content of the ads switch file decides whether ads are available. The single
 * theory writes one content, or leaves the file absent, in a fresh test world, then compares the
 * value read, the ad settings built on it and the reported errors.
 */
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Scripts.Monetization;

namespace FitFloor.Game.Tests.Monetization;

[Collection(GameStaticsCollection.Name)]
public sealed class AdsSwitchFileTests
{
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("""{ "adsOff": true }""", true, false)]
    [InlineData("""{ "adsOff": false }""", false, false)]
    [InlineData("""{ "volume": 3 }""", false, false)]
    [InlineData("""{ "adsOff": "yes" }""", false, true)]
    [InlineData("""[ true ]""", false, true)]
    [InlineData("""{ "adsOff": tru""", false, true)]
    public void The_switch_reads_true_or_false_and_anything_else_is_reported_keeping_ads_on_and_the_file_as_it_was(
        string? content, bool adsOff, bool reported)
    {
        using var world = new TestWorld();
        if (content != null) File.WriteAllText(AdsSwitchFile.FilePath, content);

        Assert.Equal(adsOff, AdsSwitchFile.ReadAdsOff());
        Assert.Equal(!adsOff, AdSimulationSettings.Read().AdsAvailable);
        Assert.Equal(reported, world.Errors.Count > 0);
        // A report has to name the file, so a player can find what to correct.
        if (reported) Assert.Contains(AdsSwitchFile.FileName, world.Errors[0]);
        if (content != null) Assert.Equal(content, File.ReadAllText(AdsSwitchFile.FilePath));
    }
}
