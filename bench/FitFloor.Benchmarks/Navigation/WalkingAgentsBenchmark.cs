using System.Numerics;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace FitFloor.Benchmarks.Navigation;

/// <summary>
/// The agent step alone: <see cref="Agents"/> agents, each a person-like object (four limbs under it) under a
/// group moved off the origin as the game's are, walking between far ends of a 40 x 30 m floor with a few walls.
/// The ends are few, so after the first seconds every path is read off a distance field and nearly all the
/// frame is the agents walking.
/// </summary>
public sealed class WalkingAgentsBenchmark : IBenchmark
{
    public const int Agents = 200;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "agents";
    public string Description => $"{Agents} agents walking between the far ends of an open floor, nothing else; 1/60 s frames";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        var world = Build();
        var stats = FrameSampler.Measure(() => world.Step(FrameSeconds), options);
        long legs = 0;
        foreach (var w in world.FindObjectsOfType<Wanderer>()) legs += w.Legs;
        return new BenchmarkReport(Name, stats, TargetFrameMs: 1.0, TargetBytesPerFrame: 0, new Dictionary<string, double>
        {
            ["agents"] = world.Navigation.Agents.Count,
            ["walkingAgentsPerFrame"] = Wanderer.WalkingFrames / (double)world.Time.FrameCount,
            ["legsWalked"] = legs,
            ["pathPlansFromDistanceFields"] = world.Navigation.PlansFromDistanceFields,
            ["pathPlansSearched"] = world.Navigation.PlansSearched,
        });
    }

    /// <summary>The measured world; public so a profiler can step the same scene.</summary>
    public static World Build()
    {
        var world = new World(seed: 1);
        world.IsPresented = false;
        Wanderer.WalkingFrames = 0;
        world.Build(() =>
        {
            world.Navigation.SetBounds(new Vector3(-20f, 0f, -15f), new Vector3(20f, 0f, 15f));
            Wall(world, new Vector3(-8f, 1f, 4f), new Vector3(0.5f, 2f, 14f));
            Wall(world, new Vector3(8f, 1f, -4f), new Vector3(0.5f, 2f, 14f));
            Wall(world, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 0.5f));
            var group = world.CreateObject("Crowd");
            group.Transform.Position = new Vector3(0.5f, 0f, -0.25f);
            var random = new Random(1);
            for (int i = 0; i < Agents; i++)
            {
                var person = world.CreateObject($"Person {i}", group.Transform);
                person.Transform.Position = new Vector3(-18f + 0.5f * (i % 20), 0f, -13f + 0.5f * (i / 20));
                for (int limb = 0; limb < 4; limb++) world.CreateObject($"Limb {limb}", person.Transform);
                person.AddComponent<NavAgent>();
                int seed = random.Next();
                person.AddComponent<Wanderer>(w => w.Seed = seed);
            }
        });
        return world;
    }

    private static void Wall(World world, Vector3 centre, Vector3 size)
    {
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Walks to one of the floor's far corners, and on arrival to another.</summary>
    private sealed class Wanderer : Behaviour
    {
        private static readonly Vector3[] Ends =
        [
            new(-18f, 0f, -13f), new(18f, 0f, -13f), new(-18f, 0f, 13f), new(18f, 0f, 13f), new(0f, 0f, 13f), new(0f, 0f, -13f),
        ];

        public static long WalkingFrames;
        public int Seed { get; set; }
        public long Legs { get; private set; }
        private NavAgent _agent = null!;
        private Random _random = null!;

        protected override void Start()
        {
            _agent = GetComponent<NavAgent>()!;
            _random = new Random(Seed);
            _agent.SetDestination(Ends[_random.Next(Ends.Length)]);
        }

        protected override void Update()
        {
            if (!_agent.HasArrived)
            {
                WalkingFrames++;
                return;
            }
            Legs++;
            _agent.SetDestination(Ends[_random.Next(Ends.Length)]);
        }
    }
}
