using FitFloor.Engine;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Testing;

/// <summary>
/// The base of every test world: a seeded world, a temporary data folder and the log captured, set up and torn down
/// through the same process reset a game session uses, and stepped at 60 frames a second.
/// </summary>
/// <remarks>
/// One rounding rule for game time (<see cref="WorldStepping.FramesIn"/>): <see cref="StepSeconds"/> runs the fewest
/// whole frames that cover the time asked for, so whatever a test waits for has had at least that long.
/// </remarks>
public class TestWorld : IDisposable
{
    public const float Frame = WorldStepping.Frame;

    private readonly Action<LogLevel, string> _previousSink;
    private readonly string _previousDataFolder;
    private bool _disposed;

    public TestWorld(int seed = 1)
    {
        _previousSink = Log.Sink;
        // Read without creating: another test may just have pointed the process at a path it is about to remove.
        _previousDataFolder = DataFolder.ConfiguredPath ?? DataFolder.DefaultPath();
        DataPath = Path.Combine(Path.GetTempPath(), "fitfloor-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Log.Sink = (level, message) =>
        {
            lock (Lines) Lines.Add((level, message));
        };
        World = new World(seed);
        ProcessState.Reset(World, DataPath);
    }

    public World World { get; }

    /// <summary>The temporary data folder (save file, prefs, remote config), deleted on dispose.</summary>
    public string DataPath { get; }

    /// <summary>Every line logged while the test ran, from any world.</summary>
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public List<string> Errors => LinesAt(LogLevel.Error);

    public List<string> Warnings => LinesAt(LogLevel.Warning);

    /// <summary>Game time of the world, in seconds.</summary>
    public float Time => World.Time.GameTime;

    /// <summary>Whole frames that cover <paramref name="seconds"/>.</summary>
    public static int FramesIn(float seconds) => WorldStepping.FramesIn(seconds);

    public void Step(int frames = 1) => World.StepFrames(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds; false when it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds) => World.StepUntil(condition, maxSeconds);

    /// <summary>Loads a scene that <paramref name="build"/> makes into this world, as the game loads its scene.</summary>
    public World LoadScene(Action<World> build, string name = "Test")
    {
        World.Scenes.Add(name, build);
        World.LoadSceneNow(name);
        return World;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { TearDown(); }
        finally
        {
            ProcessState.Reset(null, _previousDataFolder);
            Log.Sink = _previousSink;
            try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>What a fixture tears down of its own (sessions, files) before the process state is reset.</summary>
    protected virtual void TearDown() { }

    private List<string> LinesAt(LogLevel level)
    {
        lock (Lines) return Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }
}
