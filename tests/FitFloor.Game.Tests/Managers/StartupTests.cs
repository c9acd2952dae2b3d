/*
 * Pins the order of start-up: required managers are looked up, OnAwake is raised, binders are
 * bound, then the save is restored and the level loaded. Full sessions from GameScope check the
 * visible result, while scenes from TestScenes.Required leave out managers or add probes that note
 * what existed at a given moment. Errors during start-up are collected in scope.Errors, so a test
 * can still inspect a world whose start-up stopped. Several cases use the save file as evidence:
 * whether it exists shows whether start-up got as far as writing it.
 */
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Game.Tests.Startup;

[Collection(GameStaticsCollection.Name)]
public sealed class StartupTests
{
    /// <summary>
    /// Compared as whole text, so key order, spacing and the set of keys all count. A field added
    /// to the record must be added here at its place.
    /// </summary>
    private const string FreshSave =
        "{\"levelNumber\":0,\"levelIndex\":0,\"totalScore\":0,\"isRandom\":false,\"expandLevel\":0,\"allUpgradeSaveDataList\":[]," +
        "\"allPurchaseData\":[],\"allLessonSaveData\":[],\"hapticDisabled\":false,\"soundDisabled\":false,\"sequenceBeaconCount\":0," +
        "\"sequenceTargetCount\":0,\"isFirstInitialized\":false,\"ratingPopupShown\":false,\"isGenderMale\":false}";

    [Fact]
    public void A_fresh_start_writes_the_default_save_at_once_loads_the_level_once_and_reports_level_1()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;

        Assert.Equal(FreshSave, scope.ReadSave());
        Assert.Single(session.World.FindObjectsOfType<Level>());
        // The loaded level must also be the registered one, because other code reaches it through
        // Singleton.
        Assert.Same(gameManager.LevelManager.CurrentLevel, Singleton.Get<Level>());
        Assert.Equal("1", gameManager.UIManager.levelNumberText!.Text);
        Assert.Equal("0", gameManager.UIManager.gameScoreText!.Text);
        Assert.True(gameManager.UIManager.InGameUI!.ActiveSelf);
        Assert.Equal(60, session.World.Time.TargetFrameRate);
        // Comparing the whole list also proves that nothing else was reported. The 1 is
        // expandLevel 0 plus one.
        Assert.Equal([("level_started", "level_started", (int?)1)], scope.Analytics());
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void A_saved_game_comes_back_money_level_text_settings_and_the_gym_level_in_the_started_event()
    {
        using var scope = new GameScope();
        // Two separate counters are shown one higher than saved: levelNumber 4 gives the text "5",
        // and expandLevel 2 gives 3 in the event. The two bought expansions keep the repair at
        // load from changing expandLevel.
        scope.WriteSave("{\"levelNumber\":4,\"totalScore\":1234,\"expandLevel\":2,\"hapticDisabled\":true,\"soundDisabled\":true," + GameScope.BoughtExpansions(2) + "}");

        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;

        Assert.Equal(1234, gameManager.ScoreManager!.GameScore);
        Assert.Equal("1234", gameManager.UIManager.gameScoreText!.Text);
        Assert.Equal("5", gameManager.UIManager.levelNumberText!.Text);
        Assert.True(gameManager.HapticManager!.IsDisable);
        Assert.True(gameManager.AudioManager!.DisableAudio);
        Assert.False(gameManager.SettingsManager!.SceneObject.ActiveSelf);
        Assert.Contains(("level_started", "level_started", (int?)3), scope.Analytics());
    }

    [Fact]
    public void With_every_optional_manager_missing_start_up_still_loads_the_level_and_reports_it()
    {
        using var scope = new GameScope();
        // The defaults supply just the level manager and the game screen, so the score, audio and
        // settings lookups find nothing, which start-up must accept.
        var world = scope.StartScene(TestScenes.Required());
        GameScope.Step(world, 3);

        var gameManager = world.FindObjectOfType<GameManager>()!;
        Assert.True(gameManager.IsInitialized);
        Assert.Null(gameManager.ScoreManager);
        Assert.Null(gameManager.AudioManager);
        Assert.Null(gameManager.SettingsManager);
        Assert.NotNull(gameManager.LevelManager.CurrentLevel);
        Assert.Equal([("level_started", "level_started", (int?)1)], scope.Analytics());
        Assert.True(File.Exists(scope.SavePath));
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// Each row leaves out one of the two required managers and names the message that its absence
    /// must produce.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Level Manager cannot be null")]
    [InlineData(true, false, "UI Manager cannot be null")]
    public void A_missing_required_manager_stops_start_up_before_anything_is_loaded_or_bound(bool levelManager, bool uiManager, string message)
    {
        using var scope = new GameScope();
        var world = scope.StartScene(TestScenes.Required(levelManager, uiManager, extra: w => w.CreateObject("Probe").AddComponent<AwakeOrderProbe>()));

        // The exception is collected and does not leave StartScene, which is why the half-started
        // world can be examined below.
        Assert.Contains(scope.Errors, e => e.Contains(message, StringComparison.Ordinal) && e.Contains(nameof(ArgumentNullException), StringComparison.Ordinal));
        // The probe sits in the scene but heard nothing, so the check for missing managers comes
        // before OnAwake is raised.
        Assert.False(world.FindObjectOfType<AwakeOrderProbe>()!.HeardAwake);
        Assert.False(world.FindObjectOfType<GameManager>()!.IsInitialized);
        Assert.False(File.Exists(scope.SavePath));
        // No file and no event together show that neither the restore nor the level load was
        // reached.
        Assert.Empty(scope.Analytics());
    }

    [Fact]
    public void OnAwake_is_raised_after_the_lookups_and_before_the_save_is_loaded_or_the_level_exists()
    {
        using var scope = new GameScope();
        var world = scope.StartScene(TestScenes.Required(extra: w => w.CreateObject("Probe").AddComponent<AwakeOrderProbe>()));

        var probe = world.FindObjectOfType<AwakeOrderProbe>()!;
        Assert.True(probe.HeardAwake);
        // A listener of OnAwake can rely on the managers having been looked up, but not yet on the
        // saved record or a level.
        Assert.False(probe.SaveLoadedAtAwake);
        Assert.False(probe.LevelExistedAtAwake);
    }

    [Fact]
    public void Binders_are_all_bound_before_the_restore_loads_the_level()
    {
        using var scope = new GameScope();
        // Values that differ from a fresh save make the restore visible: levelNumber 2 must be
        // shown as "3", and the money starts from 40.
        scope.WriteSave("{\"levelNumber\":2,\"totalScore\":40}");
        var world = scope.StartScene(TestScenes.Required(scoreManager: true));
        var gameManager = world.FindObjectOfType<GameManager>()!;

        // The level binder's before-load step set the level text and the queue copy; its after-load step showed the
        // game screen and initialized the level; the money binder shows later changes.
        Assert.Equal("3", gameManager.UIManager.levelNumberText!.Text);
        Assert.True(gameManager.UIManager.InGameUI!.ActiveSelf);
        Assert.Same(gameManager.LevelManager.CurrentLevel, Singleton.Get<Level>());
        // The text and the record both follow from this one call, 40 + 2 = 42, so the money
        // binding runs without a save.
        gameManager.ScoreManager!.IncreaseScore(2, saveAfterSet: false);
        Assert.Equal("42", gameManager.UIManager.gameScoreText!.Text);
        Assert.Equal(42, gameManager.ActiveSaveData.totalScore);
    }

    [Fact]
    public void A_second_initialize_after_start_up_returns_at_once()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        var record = gameManager.ActiveSaveData;
        var level = gameManager.LevelManager.CurrentLevel;
        // Record and level are remembered and the file removed, so a repeated start-up would show
        // as another object or as a new file.
        File.Delete(scope.SavePath);

        gameManager.Initialize();

        Assert.Same(record, gameManager.ActiveSaveData);
        Assert.Same(level, gameManager.LevelManager.CurrentLevel);
        Assert.False(File.Exists(scope.SavePath));
    }

    [Fact]
    public void A_first_registry_lookup_during_start_up_keeps_the_record_the_restore_has_handed_out()
    {
        using var scope = new GameScope();
        // The probe sits on the level's root, so its registry lookup runs while the restore is
        // still loading that level, before start-up has finished.
        var level = TestScenes.BareLevel(root => root.AddComponent<ReentrantLookupProbe>());
        var world = scope.StartScene(TestScenes.Required(level: level));
        var gameManager = world.FindObjectOfType<GameManager>()!;
        var probe = world.FindObjectOfType<ReentrantLookupProbe>()!;

        Assert.Same(gameManager, probe.Found);
        // A lookup that started the game manager again would have swapped the record, leaving
        // earlier holders with a stale one.
        Assert.Same(probe.RecordBefore, probe.RecordAfter);
        Assert.Same(probe.RecordBefore, gameManager.ActiveSaveData);
        // No save is written in this test and a fresh record holds 0, so the 7 is a change made
        // during start-up that must not be lost.
        Assert.Equal(7, gameManager.ActiveSaveData.sequenceBeaconCount);
        Assert.Single(world.FindObjectsOfType<Level>());
    }

    [Fact]
    public void The_level_shows_the_win_and_fail_panels_through_the_game_manager()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var gameManager = session.World.FindObjectOfType<GameManager>()!;
        var level = gameManager.LevelManager.CurrentLevel!;

        // The level raises both cases itself and the panels follow through the game manager. The
        // in-game screen is checked after the win, which must hide it.
        level.FireLevelFailCase();
        Assert.True(gameManager.UIManager.gameOverPanel!.ActiveSelf);
        level.FireLevelWinCase();
        Assert.True(gameManager.UIManager.winPanel!.ActiveSelf);
        Assert.False(gameManager.UIManager.InGameUI!.ActiveSelf);
    }
}
