/*
 * Checks the scenes in front of the game: the logo, the loading screen with its label, and the
 * move into the game scene. Most tests register small scenes by hand, load the first one and step
 * the world to just before and just after a wait. The loader test also tracks when the singleton
 * registry is cleared, using a counter that notices being initialized again. The last two tests
 * start real sessions, with and without the intro.
 */
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Hosting;
using _Game.Scripts.Guidance.Loading;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Game.Tests.Guidance.Loading;

[Collection(GameStaticsCollection.Name)]
public sealed class IntroScreenTests
{
    private const string NextScene = "Next";

    [Fact]
    public void The_logo_waits_its_delay_then_loads_the_next_scene_in_build_order()
    {
        using var scope = new GameScope();
        // The logo is given no target name, so the order in which the scenes are added decides
        // where it goes.
        scope.World.Scenes.Add("Logo", w => w.CreateObject("Logo").AddComponent<LogoScreen>(l => l.delayTime = 1.5f));
        scope.World.Scenes.Add(NextScene, w => w.CreateObject("Marker"));
        scope.World.LoadSceneNow("Logo");

        // Stops two frames short of the delay; the three steps after it end one frame past it.
        // This leaves room for rounding in the frame time.
        scope.StepSeconds(1.5f - 2 * TestWorld.Frame);
        Assert.Equal("Logo", scope.World.CurrentSceneName);
        scope.Step(3);
        Assert.Equal(NextScene, scope.World.CurrentSceneName);
    }

    /// <summary>
    /// The columns are canDelay, the remote delay and the wait expected. The first row expects 5
    /// although the remote value is 3.
    /// </summary>
    public static TheoryData<bool, float, float> LoaderWaits => new()
    {
        // canDelay false: the remote delay is ignored and the loader's own delay is waited.
        { false, 3f, 5f },
        // canDelay true: the remote delay is waited in its place; none by default.
        { true, 2f, 2f },
        { true, 0f, 0f },
    };

    [Theory, MemberData(nameof(LoaderWaits))]
    public void The_loader_clears_the_registry_then_loads_the_target_after_its_wait(bool canDelay, float remoteDelay, float expectedWait)
    {
        using var scope = new GameScope();
        // Invariant formatting keeps a decimal comma from the machine's culture out of the JSON.
        // The file is written before the loader exists.
        scope.WriteRemoteConfig($"{{\"v0_1_delay_first_loading_duration\":{remoteDelay.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}");
        ScreenLoader? loader = null;
        scope.World.Scenes.Add("Loading", w =>
        {
            w.CreateObject("Counted").AddComponent<InitializeCounter>();
            loader = w.CreateObject("Loader").AddComponent<ScreenLoader>(l =>
            {
                l.targetSceneName = NextScene;
                l.canDelay = canDelay;
            });
        });
        scope.World.Scenes.Add(NextScene, w => w.CreateObject("Marker"));
        scope.World.LoadSceneNow("Loading");
        // The first lookup initializes the counter once, the base for the counts below.
        var counted = Singleton.Get<InitializeCounter>()!;
        Assert.Equal(1, counted.Initialized);

        // With no wait there is no moment to observe in the loading scene, so that case goes
        // straight to the final check.
        if (expectedWait > 0f)
        {
            scope.StepSeconds(expectedWait - 3 * TestWorld.Frame);
            Assert.Equal("Loading", scope.World.CurrentSceneName);
            // The remote delay comes before the clearing, the loader's own delay after it.
            Assert.Equal(!canDelay, loader!.RegistryCleared);
            Assert.InRange(loader.Progress, 0.8f, 0.99f);
            // Once cleared, the next lookup finds and initializes the manager again.
            Assert.Same(counted, Singleton.Get<InitializeCounter>());
            // With canDelay the registry is not yet cleared, so the lookup returns the known
            // counter and the count stays 1; otherwise it is initialized a second time.
            Assert.Equal(canDelay ? 1 : 2, counted.Initialized);
        }
        scope.Step(5);
        Assert.Equal(NextScene, scope.World.CurrentSceneName);
    }

    /// <summary>
    /// An empty pattern falls back to a built-in cycle. Starting from its second entry, five steps
    /// give one, two and three dots, none, and one again.
    /// </summary>
    public static TheoryData<string[], string[]> LabelCycles => new()
    {
        { [], ["Loading.", "Loading..", "Loading...", "Loading", "Loading."] },
        // One entry: shown at the first step and kept, the index wrapping onto it.
        { ["Please wait"], ["Please wait"] },
    };

    [Theory, MemberData(nameof(LabelCycles))]
    public void The_loading_label_changes_every_three_tenths_of_a_second_from_the_second_entry(string[] pattern, string[] expected)
    {
        using var scope = new GameScope();
        UiText? label = null;
        scope.LoadScene(w =>
        {
            label = w.CreateObject("Label").AddComponent<UiText>(t => t.Text = "start");
            w.CreateObject("Animation").AddComponent<LoadingScreenAnimation>(a =>
            {
                a.loadingText = label;
                a.stringPatternList.AddRange(pattern);
            });
        });

        var changes = new List<(int Frame, string Text)>();
        // Five steps of 0.3 s plus 0.1 s make 1.6 s, about 96 frames. That covers five steps of 19
        // frames (95) and ends before a sixth could come.
        int frames = TestWorld.FramesIn(LoadingScreenAnimation.StepSeconds * 5 + 0.1f);
        for (int frame = 1; frame <= frames; frame++)
        {
            var before = label!.Text;
            scope.Step();
            // Records a change of text, not a step, so a one-entry pattern yields one change
            // however many steps pass.
            if (label.Text != before) changes.Add((frame, label.Text));
        }

        Assert.Equal(expected, changes.Select(c => c.Text));
        // 0.3 s is 18 frames at 60 a second; float sums of the frame time may take one frame more.
        Assert.InRange(changes[0].Frame, 18, 19);
        for (int i = 1; i < changes.Count; i++)
            Assert.InRange(changes[i].Frame - changes[i - 1].Frame, 18, 19);
    }

    [Fact]
    public void A_session_that_starts_at_the_logo_reaches_the_game_scene_through_the_loading_screen()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { StartAtLogo = true });
        Assert.Equal(IntroScenes.LogoSceneName, session.World.CurrentSceneName);
        Assert.Null(session.World.FindObjectOfType<GameManager>());

        // The times are upper limits; StepUntil returns as soon as the scene has changed.
        Assert.True(session.World.StepUntil(() => session.World.CurrentSceneName == IntroScenes.LoadingSceneName, 2.5f));
        Assert.True(session.World.StepUntil(() => session.World.CurrentSceneName == GameSession.GameSceneName, 5.5f));
        session.Step();
        Assert.NotNull(session.World.FindObjectOfType<GameManager>());
        Assert.Equal(0, session.ErrorCount);
    }

    [Fact]
    public void A_session_by_default_starts_in_the_game_scene_with_no_intro_scenes()
    {
        using var scope = new GameScope();
        var session = scope.StartSession();
        Assert.Equal(GameSession.GameSceneName, session.World.CurrentSceneName);
        Assert.Equal(1, session.World.Scenes.Count);
    }

    /// <summary>
    /// Makes a cleared registry visible: the object stays the same, but being looked up afresh
    /// raises its count.
    /// </summary>
    private sealed class InitializeCounter : Behaviour, IInitializable
    {
        public int Initialized { get; private set; }
        public void Initialize() => Initialized++;
    }
}
