/*
 * Starts whole game sessions with different development access and remote flags, and checks when
 * the in-game cheats exist and when development mode is on. Start writes the flag, launches a
 * fresh session and steps it twice; the tests then read the static DefaultValueKeys.IsDevelopment,
 * the cheat canvas and the cheat manager. A last theory checks how the host's build kind and
 * environment setting become a DevelopmentAccess.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Monetization.Cheats;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Monetization.Cheats;

[Collection(GameStaticsCollection.Name)]
public sealed class InGameCheatTests
{
    private const string FlagOn = "{\"v1_1_enable_development_mode\":true}";

    /// <summary>
    /// The remote config has to be on disk before the session starts, since the session is to find
    /// it there. Without the flag no config is written at all, which is different from a flag set
    /// to false.
    /// </summary>
    private static GameSession Start(GameScope scope, DevelopmentAccess? access, bool remoteFlag)
    {
        if (remoteFlag) scope.WriteRemoteConfig(FlagOn);
        var session = scope.StartSession(scope.Options with { Fresh = true, Development = access });
        session.Step(); session.Step();
        return session;
    }

    /// <summary>
    /// The pattern also fails on null, so a canvas that was never built, one destroyed and one
    /// inactive all count as not shown.
    /// </summary>
    private static bool CanvasShown(GameSession session) =>
        session.World.Find("InGameCheatCanvas") is { IsDestroyed: false, ActiveInHierarchy: true };

    public static TheoryData<DevelopmentAccess?, bool, bool> Cases => new()
    {
        // A plain run: no cheat is reachable, whatever the remote flag says.
        { null, true, false },
        { null, false, false },
        // Cheats carried (a debug build): development mode follows the remote flag.
        { new DevelopmentAccess(true, false), false, false },
        { new DevelopmentAccess(true, false), true, true },
        // The explicit setting turns it on without the flag.
        { new DevelopmentAccess(true, true), false, true },
        // Forcing without carrying the cheats reaches nothing.
        { new DevelopmentAccess(false, true), true, false },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Development_mode_and_its_canvas_follow_what_the_host_allows_and_the_remote_flag(DevelopmentAccess? access, bool remoteFlag, bool expected)
    {
        using var scope = new GameScope();
        var session = Start(scope, access, remoteFlag);

        Assert.Equal(expected, DefaultValueKeys.IsDevelopment);
        Assert.Equal(expected, CanvasShown(session));
        // The manager depends on the carried cheats alone, not on development mode: with access
        // (true, false) and no remote flag it exists while development mode stays off.
        Assert.Equal(access?.CheatsAllowed == true, session.World.FindObjectOfType<InGameCheatManager>() != null);
        Assert.Equal(0, session.ErrorCount);
    }

    [Fact]
    public void The_money_buttons_add_their_amounts_without_writing_the_save()
    {
        using var scope = new GameScope();
        var session = Start(scope, new DevelopmentAccess(true, true), remoteFlag: false);
        var manager = session.World.FindObjectOfType<InGameCheatManager>()!;
        var score = session.World.FindObjectOfType<ScoreManager>()!;
        var before = score.GameScore;
        // Taken from the save on disk, not from the score manager, to tell the money in memory
        // from the money written.
        var savedMoney = scope.ReadSaveKey("totalScore").GetInt32();

        manager.increaseMoneyLowButton!.Click();
        manager.increaseMoneyMediumButton!.Click();
        manager.increaseMoneyHighButton!.Click();

        // 11100 is the sum of the low, medium and high amounts; the test does not pin them one by
        // one. No step runs between the clicks and the two checks.
        Assert.Equal(before + 11100, score.GameScore);
        Assert.Equal(savedMoney, scope.ReadSaveKey("totalScore").GetInt32());
    }

    [Fact]
    public void The_next_run_starts_without_the_development_mode_of_the_last()
    {
        using var scope = new GameScope();
        Start(scope, new DevelopmentAccess(true, true), remoteFlag: false);
        Assert.True(DefaultValueKeys.IsDevelopment);

        // IsDevelopment is static and outlives a session, so the second start must reset it. The
        // first scope is still undisposed here, which means its disposal cannot be what clears the
        // value.
        using var next = new GameScope();
        Start(next, null, remoteFlag: false);
        Assert.False(DefaultValueKeys.IsDevelopment);
    }

    /// <summary>
    /// Only the exact text "1" forces development mode; "0" and "yes" count as unset. A debug build
    /// carries the cheats by itself but leaves the forcing to the setting.
    /// </summary>
    public static TheoryData<bool, string?, DevelopmentAccess?> HostChoices => new()
    {
        { false, null, null },
        { false, "0", null },
        { false, "yes", null },
        { false, "1", new DevelopmentAccess(true, true) },
        { true, null, new DevelopmentAccess(true, false) },
        { true, "1", new DevelopmentAccess(true, true) },
    };

    [Theory, MemberData(nameof(HostChoices))]
    public void Only_a_debug_build_or_the_environment_setting_carries_the_cheats(bool debugBuild, string? environment, DevelopmentAccess? expected) =>
        Assert.Equal(expected, DevelopmentAccess.From(debugBuild, environment));
}
