using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;
using _Game.Scenarios;
using _Game.Scripts.Gym;
using _Game.Scripts.Machines;
using _Game.Scripts.Money;
using _TalvexCore.Scripts.Inputs;

namespace FitFloor.Game.Tests.Gym;

/// <summary>Money a swimmer drops in the pool must always be within the character's reach, or the gym could lock up.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PoolMoneyReachTests
{
    // A swimmer pausing after route point p drops money 0.7 to 1 away from it on each axis, one unit up.
    public static TheoryData<int, float, float> DropCorners()
    {
        var data = new TheoryData<int, float, float>();
        foreach (var holder in SwimLanes())
        {
            var route = holder.SwimRoute;
            // The pause is drawn among the route's middle points; the money falls round the point reached before it.
            for (int pause = 3; pause < route.Count - 2; pause++)
                foreach (var (dx, dz) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
                    data.Add(LaneIndex(holder), route[pause - 1].X + dx, route[pause - 1].Z + dz);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DropCorners))]
    public void The_character_swims_to_money_dropped_at_the_edge_of_a_swimmers_reach_and_picks_it_up(int lane, float x, float z)
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Scenario = FullGymScenario.Name });
        var world = session.World;
        world.IsPresented = false;
        var route = SwimLanes().Single(h => LaneIndex(h) == lane).SwimRoute;
        var drop = new Vector3(x, route[2].Y + 1f, z);
        var piece = world.Instantiate(MoneyTemplates.MoneyPiece, drop, Quaternion.Identity).GetComponent<CollectableMoney>()!;
        var player = world.FindObjectOfType<_Game.Scripts.Players.Player>()!;
        var joystick = world.FindObjectOfType<Joystick>()!;
        var camera = world.FindObjectOfType<Camera>()!;
        // From the deck inside the pool room's door, straight at the money, as a player steers.
        player.Transform.Position = new Vector3(GymLayouts.Default.Pool!.Room.Centre.X, 0f, GymLayouts.Default.Pool.Room.MinZ + 1f);
        session.Step();

        for (int frame = 0; frame < 60 * 12 && !piece.IsCollected; frame++)
        {
            var toward = Vec.NormalizedOrZero(Vec.Flat(drop - player.Transform.Position));
            joystick.SetBotAxes(StickMapping.ToAxes(toward, Vec.Flat(camera.Transform.Forward)));
            session.Step();
        }

        Assert.True(piece.IsCollected, $"money at {drop} is still there; the character got to {player.Transform.Position}");
        Assert.Equal(0, session.ErrorCount);
    }

    private static IEnumerable<MachineHolderPlacement> SwimLanes() =>
        GymLayouts.Default.Lines.SelectMany(l => l.MachineHolders).Where(h => h.Type == MachineType.Swimming);

    private static int LaneIndex(MachineHolderPlacement holder) => int.Parse(holder.Id[^2..], System.Globalization.CultureInfo.InvariantCulture);
}
