using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;

namespace FitFloor.Game.Tests.Jobs;

/// <summary>A fresh world with a job registry in it, and helpers to make points and capture error lines.</summary>
internal sealed class JobScene : TestWorld
{
    public JobScene(bool withManager = true) : base(seed: 7)
    {
        if (withManager) Manager = AddManager();
    }

    public GymJobManager Manager { get; private set; } = null!;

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
}
