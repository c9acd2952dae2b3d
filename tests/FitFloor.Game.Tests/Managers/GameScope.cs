using System.Text;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Game.Tests.Startup;

/// <summary>
/// A temporary data folder with the log captured, for full game sessions and for small scenes of chosen managers.
/// The statics a session touches are put back on dispose.
/// </summary>
public sealed class GameScope : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string SaveFileName = "SaveFile2.talvex";

    private readonly Action<LogLevel, string> _previousSink;
    private readonly Func<World?> _previousProvider;
    private readonly string _previousDataFolder;
    private readonly List<GameSession> _sessions = new();

    public GameScope()
    {
        _previousSink = Log.Sink;
        _previousProvider = Singleton.SceneProvider;
        _previousDataFolder = DataFolder.PersistentDataPath;
        DataPath = Path.Combine(Path.GetTempPath(), "fitfloor-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Log.Sink = (level, message) =>
        {
            lock (Lines) Lines.Add((level, message));
        };
    }

    public string DataPath { get; }
    public List<(LogLevel Level, string Message)> Lines { get; } = new();
    public string SavePath => Path.Combine(DataPath, SaveFileName);

    public List<string> Errors
    {
        get { lock (Lines) return Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList(); }
    }

    public GameOptions Options => new() { DataDir = DataPath, Seed = 1 };

    public GameSession StartSession(GameOptions? options = null)
    {
        var session = new GameSession(options ?? Options);
        _sessions.Add(session);
        return session;
    }

    /// <summary>A world with only the scene <paramref name="build"/> makes, started the way a session starts.</summary>
    public World StartScene(Action<World> build)
    {
        DataFolder.PersistentDataPath = DataPath;
        KeyValueStore.Reset();
        PublisherExtension.ResetForTests();
        Singleton.RemoveAll();
        GameStats.Reset();
        var world = new World(1);
        Singleton.SceneProvider = () => world;
        world.Scenes.Add("Test", build);
        world.LoadSceneNow("Test");
        return world;
    }

    public static void Step(World world, int frames = 1)
    {
        for (var i = 0; i < frames; i++) world.Step(Frame);
    }

    public static void StepSeconds(World world, float seconds) => Step(world, (int)MathF.Round(seconds / Frame));

    public void WriteSave(string json) => File.WriteAllText(SavePath, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(DataPath, RemoteConfigFile.DefaultFileName), json);

    /// <summary>The save file's text without its byte-order mark.</summary>
    public string ReadSave() => Encoding.UTF8.GetString(File.ReadAllBytes(SavePath)).TrimStart('\uFEFF');

    public JsonElement ReadSaveKey(string key)
    {
        using var document = JsonDocument.Parse(ReadSave());
        return document.RootElement.GetProperty(key).Clone();
    }

    /// <summary>Every analytics event written so far: kind, name and level.</summary>
    public List<(string Kind, string Name, int? Level)> Analytics()
    {
        var path = Path.Combine(DataPath, JsonLinesAnalyticsSink.DefaultFileName);
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(line =>
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            var level = root.GetProperty("level");
            return (root.GetProperty("kind").GetString()!, root.GetProperty("name").GetString()!,
                level.ValueKind == JsonValueKind.Null ? (int?)null : level.GetInt32());
        }).ToList();
    }

    public void Dispose()
    {
        foreach (var session in _sessions) session.Dispose();
        Singleton.RemoveAll();
        PublisherExtension.ResetForTests();
        Singleton.SceneProvider = _previousProvider;
        DataFolder.PersistentDataPath = _previousDataFolder;
        KeyValueStore.Reset();
        Log.Sink = _previousSink;
        try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { }
    }
}
