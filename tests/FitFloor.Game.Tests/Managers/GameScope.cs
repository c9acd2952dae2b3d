using System.Text;
using System.Text.Json;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Hosting;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Startup;

/// <summary>
/// The test world for full game sessions and for small scenes of chosen managers: sessions run in its data folder
/// and are torn down with it; <see cref="StartScene"/> loads a scene into the base world as a session would.
/// </summary>
public sealed class GameScope : TestWorld
{
    public const string SaveFileName = "SaveFile2.talvex";

    private readonly List<GameSession> _sessions = new();
    private int _scenesStarted;

    public string SavePath => Path.Combine(DataPath, SaveFileName);

    public GameOptions Options => new() { DataDir = DataPath, Seed = 1 };

    public GameSession StartSession(GameOptions? options = null)
    {
        var session = new GameSession(options ?? Options);
        _sessions.Add(session);
        return session;
    }

    /// <summary>
    /// A run with only the scene <paramref name="build"/> makes, started the way a session starts: the first in this
    /// world, each later one in a new world on the same data folder (a restart).
    /// </summary>
    public World StartScene(Action<World> build)
    {
        if (_scenesStarted++ == 0) return LoadScene(build);
        var world = new World(1);
        ProcessState.Reset(world, DataPath);
        world.Scenes.Add("Test", build);
        world.LoadSceneNow("Test");
        return world;
    }

    public static void Step(World world, int frames = 1) => world.StepFrames(frames);

    public static void StepSeconds(World world, float seconds) => world.StepSeconds(seconds);

    /// <summary>The "allPurchaseData" member of a save that bought the first <paramref name="count"/> expansions (the expand level follows them).</summary>
    public static string BoughtExpansions(int count) =>
        "\"allPurchaseData\":[" + string.Join(",", Enumerable.Range(1, count).Select(line =>
            $"{{\"ID\":\"PZ_Line_{line}_Expand_01\",\"OldID\":\"\",\"IsPurchased\":true,\"CurrentSpentMoney\":1,\"IsAvailable\":true}}")) + "]";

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

    protected override void TearDown()
    {
        foreach (var session in _sessions) session.Dispose();
    }
}
