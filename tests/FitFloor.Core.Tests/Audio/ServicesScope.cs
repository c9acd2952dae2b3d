using System.Numerics;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Settings;
using _TalvexCore.Scripts.Utils;
using FitFloor.Engine;
using FitFloor.Engine.Input;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;

namespace FitFloor.Core.Tests.Services;

/// <summary>
/// A fresh world stepped at a fixed 1/60 s, with every process-wide piece these components touch reset first and
/// the log captured. The pointer is set for each frame like the host does.
/// </summary>
public sealed class ServicesScope : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Action<LogLevel, string> _previousLogSink;
    private readonly string _previousDataFolder;
    private readonly string _configDir;
    private Vector2 _pointer;
    private bool _held;

    public ServicesScope()
    {
        ResetStatics();
        _previousLogSink = Log.Sink;
        Log.Sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        _previousDataFolder = DataFolder.PersistentDataPath;
        _configDir = Path.Combine(Path.GetTempPath(), "fitfloor-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_configDir);
        DataFolder.PersistentDataPath = _configDir;
        KeyValueStore.Reset();
        WriteRemoteConfig("{}");
        World = new World(seed: 1);
    }

    public World World { get; }
    public InputState Input => World.Input;
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors
    {
        get { lock (Lines) return Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList(); }
    }

    /// <summary>Remote flag values for this test; write before the first flag read.</summary>
    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(_configDir, RemoteConfigFile.DefaultFileName), json);

    public SceneObject Create(string name) => World.CreateObject(name);

    /// <summary>Runs one frame with the pointer as last set.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.SetPointer(_pointer, _held);
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Runs one frame with the first finger at <paramref name="position"/>, down or up.</summary>
    public void Pointer(Vector2 position, bool held)
    {
        _pointer = position;
        _held = held;
        Step();
    }

    public void Press(Vector2 position) => Pointer(position, true);
    public void Drag(Vector2 position) => Pointer(position, true);
    public void Release() => Pointer(_pointer, false);

    /// <summary>Presses and lifts at a point, as a click.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Dispose()
    {
        Log.Sink = _previousLogSink;
        ResetStatics();
        DataFolder.PersistentDataPath = _previousDataFolder;
        KeyValueStore.Reset();
        try { Directory.Delete(_configDir, recursive: true); } catch (IOException) { }
    }

    private static void ResetStatics()
    {
        Singleton.RemoveAll();
        PublisherExtension.ResetForTests();
        ToggleController.ResetStatics();
        ControllerAnalytics.ResetStatics();
        AdMediationEvents.ResetStatics();
        GameRandom.Seed(GameRandom.DefaultSeed);
    }
}
