using System.Numerics;
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Game.Tests.Jobs;

/// <summary>A fresh world with a job registry in it, and helpers to make points and capture error lines.</summary>
internal sealed class JobScene : IDisposable
{
    private readonly Action<LogLevel, string> _oldSink;

    public JobScene(bool withManager = true)
    {
        Singleton.RemoveAll();
        JobHelper.ResetCache();
        GameRandom.Seed(7);
        World = new World();
        _oldSink = Log.Sink;
        Log.Sink = (level, line) => { if (level == LogLevel.Error) Errors.Add(line); };
        if (withManager) Manager = AddManager();
    }

    public World World { get; }
    public GymJobManager Manager { get; private set; } = null!;
    public List<string> Errors { get; } = new();

    public GymJobManager AddManager()
    {
        Manager = World.CreateObject("Gym Job Manager").AddComponent<GymJobManager>();
        return Manager;
    }

    /// <summary>A machine for worker jobs to point at, kept inactive so it makes no jobs of its own.</summary>
    public DefaultMachine IdleMachine()
    {
        var obj = World.CreateObject("Machine");
        obj.SetActive(false);
        return obj.AddComponent<DefaultMachine>();
    }

    public Transform Point(float x = 0f, float z = 0f, string name = "Point")
    {
        var point = World.CreateObject(name).Transform;
        point.Position = new Vector3(x, 0f, z);
        return point;
    }

    public void Dispose()
    {
        Log.Sink = _oldSink;
        Singleton.RemoveAll();
        JobHelper.ResetCache();
    }
}
