/*
 * Checks that a run depends only on its seed. RunGym loads a scene with one Spawner, steps it for
 * 600 frames and turns the end state into a string, and the tests compare such strings. The
 * Spawner and its Wanderers take their random numbers from the one generator in the world, so a
 * change in the order or number of draws in one of them shifts the values the others get. Timers,
 * routines, physics steps, parenting and destruction are thereby covered by a single comparison.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

public class DeterminismTests
{
    private const int Frames600 = 600;

    [Fact]
    public void Two_worlds_with_the_same_seed_step_the_same_scene_to_the_same_state()
    {
        var first = RunGym(seed: 42);
        var second = RunGym(seed: 42);

        Assert.Equal(first, second);
        Assert.Contains("Wanderer", first); // spawned, moved, hopped and left: worth comparing
        Assert.Contains("Marker", first);
    }

    [Fact]
    public void A_different_seed_gives_a_different_run()
    {
        Assert.NotEqual(RunGym(seed: 1), RunGym(seed: 2));
    }

    private static string RunGym(int seed)
    {
        var world = new World(seed);
        world.Scenes.Add("Gym", w => w.CreateObject("Spawner").AddComponent<Spawner>());
        world.LoadSceneNow("Gym");
        // 600 frames of 1/60 s make 10 s, enough for the spawner to reach its cap.
        world.Run(Frames600);
        return Snapshot(world);
    }

    // Exact bits, not rounded text: the same run must give the same floats.
    private static string Snapshot(World world)
    {
        var sb = new StringBuilder();
        // Next() is a draw of its own: it shows whether both runs left the generator in the same
        // state, and it moves the generator on, so take the snapshot last.
        sb.Append(CultureInfo.InvariantCulture, $"frame {world.Time.FrameCount} time {BitConverter.DoubleToInt64Bits(world.Time.GameTimeAsDouble)} next {world.Random.Next()}\n");
        foreach (var obj in world.Objects)
        {
            var t = obj.Transform;
            sb.Append(CultureInfo.InvariantCulture, $"{obj.Name} {Bits(t.Position)} {Bits(t.Rotation.Y)}/{Bits(t.Rotation.W)}");
            if (obj.GetComponent<Wanderer>() is { } w) sb.Append(CultureInfo.InvariantCulture, $" hops {w.Hops} children {t.ChildCount}");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static string Bits(Vector3 v) => $"{Bits(v.X)},{Bits(v.Y)},{Bits(v.Z)}";
    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture);

    /// <summary>Spawns wanderers at random places on a repeating timer, up to a cap.</summary>
    private sealed class Spawner : Behaviour
    {
        private static readonly SceneTemplate WandererTemplate = new("Wanderer", root => root.AddComponent<Wanderer>());
        private int _spawned;

        /// <summary>
        /// The 25 spawns fall at 0.1, 0.4 and so on up to 0.1 + 24 * 0.3 = 7.3 s.
        /// </summary>
        protected internal override void Start() => InvokeRepeating(nameof(Spawn), 0.1f, 0.3f);

        private void Spawn()
        {
            // The count is read before it is raised, so calls 1 to 25 see 0 to 24 and spawn, and
            // call 26 stops the timer.
            if (_spawned++ >= 25) { CancelInvoke(); return; }
            var r = World.Random;
            // Draws x, then z, then the yaw below; x and z lie from -10 up to 10.
            var at = new Vector3((float)(r.NextDouble() * 20 - 10), 0, (float)(r.NextDouble() * 20 - 10));
            Instantiate(WandererTemplate, at, Quat.Yaw((float)(r.NextDouble() * 360)));
        }
    }

    /// <summary>Drifts in physics steps, turns each frame, and hops, drops markers or leaves after random waits.</summary>
    private sealed class Wanderer : Behaviour
    {
        private Vector3 _velocity;
        private float _turnRate;

        public int Hops { get; private set; }

        protected internal override void Start()
        {
            var r = World.Random;
            // Each of x and z ends up between -1.5 and 1.5 units per second.
            _velocity = new Vector3((float)(r.NextDouble() - 0.5), 0, (float)(r.NextDouble() - 0.5)) * 3f;
            _turnRate = (float)(r.NextDouble() * 90 - 45);
            StartRoutine(Live());
        }

        protected internal override void FixedUpdate() => Transform.Position += _velocity * Time.DeltaTime;

        protected internal override void Update() => Transform.Rotate(0, _turnRate * Time.DeltaTime, 0);

        private IEnumerator Live()
        {
            // One wait object serves the whole routine; its length is set anew before each yield.
            var wait = new WaitForSeconds(0f);
            while (true)
            {
                wait.Seconds = (float)(World.Random.NextDouble() * 0.5 + 0.1);
                yield return wait;
                Hops++;
                switch (World.Random.Next(4))
                {
                    case 0:
                        yield return WaitForFixedUpdate.Instance;
                        _velocity = -_velocity;
                        break;
                    case 1:
                        World.CreateObject("Marker", Transform).Transform.LocalPosition = new Vector3(0, Hops, 0);
                        break;
                    // Hops was raised just above, so the seventh hop is the first that can leave.
                    // Until then a 2 fails the guard and falls to default, as a 3 does.
                    case 2 when Hops > 6:
                        Destroy(SceneObject);
                        // Ends the routine here, so it makes no further draws.
                        yield break;
                    default:
                        yield return null;
                        break;
                }
            }
        }
    }
}
