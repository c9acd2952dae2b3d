/*
 * Checks how a level manager loads levels and chooses the next index, with a LevelScene in a new
 * RegistryScope for each case. Loads are judged by the template number on the live level and by
 * the event log, index choices by CurrentLevelIndex or the returned draw. The class belongs to the
 * non-parallel collection because the manager registry is shared by the whole process.
 */
using FitFloor.Core.Tests.Registry;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Core.Tests.Level;

[Collection(ManagerStaticsCollection.Name)]
public sealed class LevelLoadingTests
{
    /// <summary>
    /// Marks a row that accepts a draw of any index in the list. It cannot clash with a real
    /// expectation, because indexes start at 0.
    /// </summary>
    private const int AnyPlayable = -1;

    [Fact]
    public void A_load_raises_before_load_replaces_the_instance_and_raises_after_load_with_the_new_one()
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels: 3);

        scene.Manager.LoadLevel(0);
        scene.Manager.LoadLevel(2);

        // The first load finds no level, hence before:0. The second still finds level 0 while the
        // event is raised, hence before:1.
        Assert.Equal(["before:0", "after:0", "before:1", "after:2"], scene.Events);
        // The old instance is hidden at once and gone at the frame end: only the new one can be found.
        Assert.Equal([2], scene.LiveLevels().Select(l => l.TemplateNumber));
        scope.Step();
        Assert.Single(scope.World.FindObjectsOfType<TestLevel>(includeInactive: true));
        Assert.Equal(2, scene.CurrentTemplate);
    }

    /// <summary>
    /// With capacity 2, loads 0, 1, 2 push out 0 and leave 1, 2. Loading 1 once more still leaves
    /// 1, 2 and not 2, 1, so a repeat neither adds an entry nor moves the old one to the end.
    /// Capacity 0 keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 1, 2 }, new[] { 1, 2 })]
    [InlineData(2, new[] { 0, 1, 2, 1 }, new[] { 1, 2 })]
    [InlineData(0, new[] { 0, 1, 2 }, new int[0])]
    [InlineData(3, new[] { 0, 0, 1 }, new[] { 0, 1 })]
    public void The_recently_played_queue_keeps_the_last_distinct_loads_up_to_its_capacity(int capacity, int[] loads, int[] expected)
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels: 3);
        scene.Manager.previousLevelCount = capacity;

        foreach (var index in loads) scene.Manager.LoadLevel(index);

        Assert.Equal(expected, scene.Manager.PreviousLevelList);
    }

    [Fact]
    public void Load_next_moves_on_and_fails_past_the_last_level()
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels: 2);
        // Loads the current index, which is 0 here, so the next load lands on 1, the last of the
        // two levels.
        scene.Manager.LoadLevel();

        scene.Manager.LoadNextLevel();
        Assert.Equal(1, scene.Manager.CurrentLevelIndex);
        Assert.Equal(1, scene.CurrentTemplate);

        var error = Assert.Throws<ArgumentException>(scene.Manager.LoadNextLevel);
        Assert.Equal(BaseLevelManager.NoNextLevel, error.Message);
        // The failed call leaves the index where it was, still matching the level loaded last.
        Assert.Equal(1, scene.Manager.CurrentLevelIndex);
    }

    [Fact]
    public void Forced_level_wins_over_the_current_index_for_load_next_and_random()
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels: 3);
        scene.Manager.playSpecificLevel = true;
        scene.Manager.LevelToPlay = 2;

        scene.Manager.LoadLevel();
        scene.Manager.LoadNextLevel();
        scene.Manager.LoadRandom();

        Assert.Equal(["after:2", "after:2", "after:2"], scene.Events.Where(e => e.StartsWith("after", StringComparison.Ordinal)));
        // The forced level decides what is built but is not stored: three loads of template 2
        // leave the index at 0.
        Assert.Equal(0, scene.Manager.CurrentLevelIndex);
    }

    [Fact]
    public void An_index_outside_the_list_fails_after_the_old_level_is_gone_and_builds_nothing()
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels: 1);
        scene.Manager.LoadLevel(0);

        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Manager.LoadLevel(5));

        // There is a second "before" but no second "after": the old level is removed before the
        // bad index is noticed, so the manager ends up with no level at all.
        Assert.Equal(["before:0", "after:0", "before:1"], scene.Events);
        Assert.Empty(scene.LiveLevels());
        Assert.Null(scene.Manager.CurrentLevel);
    }

    [Fact]
    public void Random_mode_with_a_random_list_plays_it_in_order_cyclically()
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels: 2, randomLevels: 3);
        scene.Manager.IsRandom = true;
        // The index steps through the random list here. From 1 the first pick is entry 2, then it
        // wraps to 0, which gives 102, 100, 101, 102.
        scene.Manager.SetCurrentLevelIndex(1);

        var picks = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            scene.Manager.SetRandomLevelIndex();
            scene.Manager.LoadLevel(scene.Manager.CurrentLevelIndex);
            picks.Add(scene.CurrentTemplate);
        }

        Assert.Equal([102, 100, 101, 102], picks);
    }

    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(5, 0, 0)]
    [InlineData(2, 0, 1)]
    public void Random_draws_skip_tutorial_levels_and_the_current_one_without_storing_the_draw(int levels, int tutorials, int current)
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels);
        scene.Manager.tutorialLevelCount = tutorials;
        scene.Manager.SetCurrentLevelIndex(current);

        // With four candidates, an even draw would miss a given one 200 times in a row with odds
        // of 0.75 to the 200th power, so the set of draws can be compared exactly.
        var draws = Enumerable.Range(0, 200).Select(_ => scene.Manager.RandomizeLevelIndex()).ToHashSet();

        // For 5 levels, 2 tutorials and current index 3, the range is 2, 3, 4 and the expected set
        // is 2 and 4.
        var expected = Enumerable.Range(tutorials, levels - tutorials).Where(i => i != current);
        Assert.Equal(expected.Order(), draws.Order());
        Assert.Equal(current, scene.Manager.CurrentLevelIndex);
    }

    [Theory]
    [InlineData(3, 2, 2)] // the only non-tutorial level is the current one
    [InlineData(3, 3, 1)] // every level is a tutorial level
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 0)]
    public void Random_draw_with_nothing_else_to_pick_returns_the_current_level_instead_of_hanging(int levels, int tutorials, int current)
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels);
        scene.Manager.tutorialLevelCount = tutorials;
        scene.Manager.SetCurrentLevelIndex(current);

        Assert.Equal(current, scene.Manager.RandomizeLevelIndex());
    }

    [Theory]
    [InlineData(1, 0, 0)] // the only level was won
    [InlineData(3, 3, 2)] // every level is a tutorial level: the last one
    [InlineData(3, 0, AnyPlayable)] // a draw among all three
    public void Random_draw_right_after_the_last_level_was_won_gives_a_playable_index(int levels, int tutorials, int expected)
    {
        using var scope = new RegistryScope();
        var scene = new LevelScene(scope.World, levels);
        scene.Manager.tutorialLevelCount = tutorials;
        // No level is current at -1, so handing the current index back unchanged would give
        // LoadLevel below an index outside the list.
        scene.Manager.SetCurrentLevelIndex(-1);

        var index = scene.Manager.RandomizeLevelIndex();

        if (expected == AnyPlayable) Assert.InRange(index, 0, levels - 1);
        else Assert.Equal(expected, index);
        scene.Manager.LoadLevel(index);
        Assert.NotNull(scene.Manager.CurrentLevel);
    }
}
