/*
 * Loads named scenes into a world and checks when the switch happens, what survives it and how bad
 * requests fail. Each scene is a callback that adds one probe, so the shared call log shows which
 * scene was built or torn down. LoadScene leaves the switch to the end of the frame, while
 * LoadSceneNow makes it within the call.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class SceneLoadTests
{
    /// <summary>
    /// The order of adding sets the build index: "Logo" is 0 and "Game" is 1.
    /// </summary>
    private static World WorldWithScenes(List<string> calls)
    {
        var world = new World();
        world.Scenes.Add("Logo", w => w.Add<Probe>("logo", calls));
        world.Scenes.Add("Game", w => w.Add<Probe>("game", calls));
        return world;
    }

    [Fact]
    public void LoadScene_switches_at_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        var calls = new List<string>();
        var world = WorldWithScenes(calls);
        world.LoadSceneNow("Logo");
        var keeper = world.Add<Probe>("keeper", calls, p => p.SceneObject.DontDestroyOnLoad = true);
        var logo = world.FindObjectsOfType<Probe>().Single(p => p.Name == "logo");
        string? loaded = null;
        world.SceneLoaded += name => loaded = name;
        world.Step(Frames.Sixtieth);
        // Drops the callbacks of loading and of the first frame, so the log below holds just the
        // frame that switches.
        calls.Clear();

        // Asks for the load from inside the first probe's Update, with the rest of the frame still
        // to run.
        logo.OnUpdate = p => p.World.LoadScene("Game");
        world.Step(Frames.Sixtieth);

        // Both probes finish their updates before the old scene is torn down, and the new one
        // wakes after that. The keeper gets no OnDisable or OnDestroy.
        Assert.Equal(["logo.Update", "keeper.Update", "logo.LateUpdate", "keeper.LateUpdate", "logo.OnDisable", "logo.OnDestroy", "game.Awake", "game.OnEnable"], calls.WithoutSteps());
        Assert.Equal("Game", world.CurrentSceneName);
        Assert.Equal(1, world.CurrentSceneIndex);
        Assert.Equal("Game", loaded);
        Assert.False(keeper.IsDestroyed);
    }

    [Fact]
    public void LoadScene_by_build_index_loads_the_scene_added_at_that_place()
    {
        var calls = new List<string>();
        var world = WorldWithScenes(calls);

        world.LoadScene(1);
        world.Step(Frames.Sixtieth);

        Assert.Equal("Game", world.CurrentSceneName);
        // Two scenes make 0 and 1 the valid indexes; 2 is refused by the call itself, not at the
        // frame end.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.LoadScene(2));
    }

    [Fact]
    public void LoadScene_of_an_unknown_scene_fails_clearly_and_leaves_the_scene_running()
    {
        var calls = new List<string>();
        var world = WorldWithScenes(calls);
        world.LoadSceneNow("Logo");

        var error = Assert.Throws<ArgumentException>(() => world.LoadScene("Nope"));
        // A step after the refusal shows that no half-made request was left to act at the frame
        // end.
        world.Step(Frames.Sixtieth);

        Assert.Contains("Nope", error.Message);
        Assert.Equal("Logo", world.CurrentSceneName);
        Assert.NotNull(world.Find("logo"));
    }

    [Fact]
    public void Regression_LoadSceneNow_of_an_unknown_scene_destroyed_the_running_scene_before_failing()
    {
        var calls = new List<string>();
        var world = WorldWithScenes(calls);
        world.LoadSceneNow("Logo");

        var error = Assert.Throws<ArgumentException>(() => world.LoadSceneNow("Nope"));

        Assert.Contains("Nope", error.Message);
        Assert.Equal("Logo", world.CurrentSceneName);
        Assert.NotNull(world.Find("logo"));
        // Finding the probe is not enough, as destruction may wait for the frame end, so the log
        // is checked for its callback too.
        Assert.DoesNotContain("logo.OnDestroy", calls);
    }

    [Fact]
    public void Adding_a_scene_name_twice_is_refused()
    {
        var world = WorldWithScenes(new List<string>());

        Assert.Throws<ArgumentException>(() => world.Scenes.Add("Game", _ => { }));
        // The refused scene must not take up an index.
        Assert.Equal(2, world.Scenes.Count);
    }
}
