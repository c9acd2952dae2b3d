using System.Numerics;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Helpers;

namespace _Game.Scripts.Gym;

/// <summary>
/// The FitFloor gym, in one place: seven lines, 24 wide, one behind the other from the entrance (−Z) to the pool
/// (+Z). Line 1 is open from the start; each "PZ_Line_N_Expand_01" opens line N + 1. Positions are world units
/// (x across, z into the gym), facings are degrees (0 = +Z). Prices are balanced for a customer paying a
/// machine's job money per visit plus 10 for a drink at the vitamin bar, and for the studios' lessons, which
/// become the larger income from line 3 on: the first machine costs what the first customer brings, line 1 with
/// its expansion (305 in all) about five minutes of play, and everything up to the last expansion (about 36,000,
/// of which the promotion piles hand back 8,600: two piles per expansion, each worth the remote table's value)
/// about two hours, at the 2 s spawn interval that caps customers at 30 a minute.
/// </summary>
public static class GymLayouts
{
    public const float HalfWidth = 12f;

    public static GymLayout Default { get; } = new()
    {
        Lines =
        [
            Line1(),
            Line2(),
            Line3(),
            Line4(),
            Line5(),
            Line6(),
            Line7(),
        ],
    };

    /// <summary>How far the crowd load test's forecourt reaches in front of the entrance: room for its yard of machines.</summary>
    public const float CrowdForecourtDepth = 76f;

    /// <summary>The authored gym with a forecourt deep enough for the crowd load test's yard.</summary>
    public static GymLayout Crowd { get; } = Default with { ForecourtDepth = CrowdForecourtDepth };

    /// <summary>
    /// One of the layouts written here, fixed data that the game's tests check against every rule; checking them
    /// again at every start would cost a cold start several milliseconds for nothing.
    /// </summary>
    public static bool IsAuthored(GymLayout layout) => ReferenceEquals(layout, Default) || ReferenceEquals(layout, Crowd);

    // ---- line 1: entrance, vitamin bar, first rack, first machines ---------------------------------------

    // The middle of the first line stays open: the character starts there, and the first customers cross it
    // from the door to the machines along the front and the sides.
    private static GymLine Line1() => new()
    {
        Number = 1,
        Area = Band(-6f, 6f),
        Palette = LinePalette.Warm,
        Entrance = new EntrancePlacement
        {
            DoorX = 0f,
            DoorWidth = 4f,
            ExitPoint = new Spot(0f, -9.5f, 180f),
            CustomerSpawnPoints = [new Spot(-3f, -13f), new Spot(0f, -14f), new Spot(3f, -13f)],
            TutorialCustomerPoint = new Spot(0.8f, -3.9f),
            PlayerStart = new Spot(0f, 0.5f),
        },
        StarterMachines = [new StarterMachinePlacement(MachineType.Dumbbells, new Spot(-5.5f, -2.5f, MachineFacing))],
        MachineHolders =
        [
            Holder(1, MachineType.Mat, 1, 10, -2.5f, -2.5f) with { HiddenUntilTutorial = true },
            Holder(1, MachineType.KettleBell, 1, 20, 3f, -2.5f),
            Holder(1, MachineType.Treadmill, 1, 30, -6.5f, 2.5f),
            Holder(1, MachineType.Spinner, 1, 45, 6.8f, 2.6f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(11f, 0.5f, -90f), HiddenUntilTutorial = true }],
        VendingBar = new VendingBarPlacement
        {
            Counter = new Spot(-9.6f, 0.6f, 90f),
            ServicePoint = new Spot(-8.3f, 0.6f, -90f),
            QueuePoints = Queue(-8.3f, -0.3f, 0.8f),
            CashierSpot = new Spot(-11f, 0.6f, 90f),
            PlayerZone = new Spot(-10.9f, 2.9f, 90f),
            MoneyTray = new Spot(-9.6f, 1.45f, 90f),
        },
        UpgradeArea = new UpgradeAreaPlacement(new Spot(8.8f, -4f)),
        HireWorker = new HireWorkerPlacement(new Spot(5.8f, -4f)),
        WorkerWaitSpots = Row(6, i => new Spot(6f + i, 5.2f, 180f)),
        WorkerLoadingPoints =
        [
            new Spot(9.6f, 0.5f, 90f),
            new Spot(9.8f, -0.9f, 90f), new Spot(9.8f, 1.9f, 90f),
            new Spot(9.0f, -1.7f, 90f), new Spot(9.0f, 2.7f, 90f),
            new Spot(10.2f, -2.3f, 90f), new Spot(10.2f, 3.3f, 90f),
        ],
        IdleSpots = [Idle(-4.2f, 5.1f, 0f), Idle(3.6f, 5.1f, 0f)],
        ItemSpawnPoints = [P(-0.5f, 1.5f), P(-6.2f, -0.3f), P(6.2f, -1f), P(-2.6f, 4.8f)],
        Expansion = Expand(1, 200, 0f, 4.6f, P(-1.5f, 7.2f), P(1.5f, 7.2f)),
        Decor =
        [
            new(DecorKind.Plant, new Spot(-11.3f, 5.3f)),
            new(DecorKind.Plant, new Spot(11.3f, -5.3f)),
            new(DecorKind.Bench, new Spot(-4.5f, -5.4f)),
            new(DecorKind.WaterCooler, new Spot(-7.2f, 5.4f, 180f)),
            new(DecorKind.Poster, new Spot(-11.85f, -3.2f, 90f)),
            new(DecorKind.Mirror, new Spot(11.85f, 3.6f, -90f)),
            new(DecorKind.Lockers, new Spot(-11.5f, -5.2f, 90f)),
        ],
    };

    // ---- lines 2 to 6: machines, a studio and a rack each ----------------------------------------------

    private static GymLine Line2() => new()
    {
        Number = 2,
        Area = Band(6f, 18f),
        Palette = LinePalette.Mint,
        MachineHolders =
        [
            Holder(2, MachineType.PilatesBall, 1, 80, -2.5f, 9.5f),
            Holder(2, MachineType.PunchingBag, 1, 110, 1f, 9.5f),
            Holder(2, MachineType.Eliptic, 1, 150, 4.5f, 9.5f),
            Holder(2, MachineType.Mat, 2, 90, -1f, 13.2f),
            Holder(2, MachineType.Eliptic, 2, 200, 2.5f, 13.2f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(11f, 9f, -90f) }],
        Studios = [Studio(LessonType.Yoga, "Yoga Studio", 2, 250, WallSide.Left, 11.5f, 18f)],
        ItemSpawnPoints = [P(0.8f, 11.3f), P(6.5f, 15f), P(-4f, 7.5f)],
        Expansion = Expand(2, 400, 4f, 16.3f, P(-1f, 19.2f), P(2f, 19.2f)),
        Decor =
        [
            new(DecorKind.Plant, new Spot(11.3f, 17.3f)),
            new(DecorKind.TowelShelf, new Spot(11.5f, 13f, -90f)),
            new(DecorKind.Bench, new Spot(7.5f, 6.7f)),
        ],
    };

    private static GymLine Line3() => new()
    {
        Number = 3,
        Area = Band(18f, 30f),
        Palette = LinePalette.Lavender,
        MachineHolders =
        [
            Holder(3, MachineType.Butterfly, 1, 260, -5.5f, 21.5f),
            Holder(3, MachineType.Tire, 1, 300, -2f, 21.5f),
            Holder(3, MachineType.Aerobic, 1, 340, 1.5f, 21.5f),
            Holder(3, MachineType.Dumbbells, 2, 200, 5f, 21f),
            Holder(3, MachineType.KettleBell, 2, 230, -5.5f, 25f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(-11f, 21f, 90f) }],
        Studios = [Studio(LessonType.Pilates, "Pilates Studio", 3, 500, WallSide.Right, 23.5f, 30f)],
        ItemSpawnPoints = [P(-1f, 24.5f), P(-8f, 27f), P(8.5f, 19.5f)],
        Expansion = Expand(3, 1200, -2f, 28.3f, P(-1f, 31.2f), P(2f, 31.2f)),
        Decor =
        [
            new(DecorKind.Plant, new Spot(-11.3f, 29.3f)),
            new(DecorKind.Poster, new Spot(-11.85f, 25f, 90f)),
            new(DecorKind.WaterCooler, new Spot(11.4f, 19f, -90f)),
        ],
    };

    private static GymLine Line4() => new()
    {
        Number = 4,
        Area = Band(30f, 42f),
        Palette = LinePalette.Peach,
        MachineHolders =
        [
            Holder(4, MachineType.StairMil, 1, 420, -2.5f, 33f),
            Holder(4, MachineType.StairMil, 2, 500, 1f, 33f),
            Holder(4, MachineType.Treadmill, 2, 380, 4.5f, 33f),
            Holder(4, MachineType.Spinner, 2, 450, 1f, 36.8f),
            Holder(4, MachineType.Spinner, 3, 540, 4.5f, 36.8f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(11f, 33f, -90f) }],
        Studios = [Studio(LessonType.Spinner, "Spin Studio", 4, 800, WallSide.Left, 35.5f, 42f)],
        ItemSpawnPoints = [P(-1f, 35f), P(7.5f, 39.5f), P(-8f, 31.5f)],
        Expansion = Expand(4, 2000, 4f, 40.3f, P(-1f, 43.2f), P(2f, 43.2f)),
        Decor =
        [
            new(DecorKind.Plant, new Spot(11.3f, 41.3f)),
            new(DecorKind.Mirror, new Spot(11.85f, 37f, -90f)),
            new(DecorKind.Bench, new Spot(-8f, 30.7f)),
        ],
    };

    private static GymLine Line5() => new()
    {
        Number = 5,
        Area = Band(42f, 54f),
        Palette = LinePalette.Sky,
        MachineHolders =
        [
            Holder(5, MachineType.Butterfly, 2, 650, -5.5f, 45.5f),
            Holder(5, MachineType.PunchingBag, 2, 600, -2f, 45.5f),
            Holder(5, MachineType.Tire, 2, 750, 1.5f, 45.5f),
            Holder(5, MachineType.KettleBell, 3, 560, 5f, 45f),
            Holder(5, MachineType.Mat, 3, 520, -5.5f, 49f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(-11f, 45f, 90f) }],
        Studios = [Studio(LessonType.Dance, "Dance Studio", 5, 1300, WallSide.Right, 47.5f, 54f)],
        ItemSpawnPoints = [P(-1f, 48.5f), P(-8f, 51f), P(8.5f, 43.5f)],
        Expansion = Expand(5, 3500, -2f, 52.3f, P(-1f, 55.2f), P(2f, 55.2f)),
        Decor =
        [
            new(DecorKind.Plant, new Spot(-11.3f, 53.3f)),
            new(DecorKind.TowelShelf, new Spot(-11.5f, 49.5f, 90f)),
            new(DecorKind.Lockers, new Spot(11.5f, 43.5f, -90f)),
        ],
    };

    private static GymLine Line6() => new()
    {
        Number = 6,
        Area = Band(54f, 66f),
        Palette = LinePalette.Rose,
        MachineHolders =
        [
            Holder(6, MachineType.Aerobic, 2, 1200, -2.5f, 57f),
            Holder(6, MachineType.StairMil, 3, 1400, 1f, 57f),
            Holder(6, MachineType.Eliptic, 3, 1500, 4.5f, 57f),
            Holder(6, MachineType.PilatesBall, 2, 1000, 1f, 60.8f),
            Holder(6, MachineType.Treadmill, 3, 1200, 4.5f, 60.8f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(11f, 57f, -90f) }],
        Studios = [Studio(LessonType.PoleLesson, "Pole Studio", 6, 2000, WallSide.Left, 59.5f, 66f)],
        ItemSpawnPoints = [P(-1f, 59f), P(7.5f, 63.5f), P(-8f, 55.5f)],
        Expansion = Expand(6, 10000, 4f, 64.3f, P(6f, 67.2f), P(8.5f, 67.2f)) with { IsLastExpand = true },
        Decor =
        [
            new(DecorKind.Plant, new Spot(11.3f, 65.3f)),
            new(DecorKind.Poster, new Spot(11.85f, 61f, -90f)),
            new(DecorKind.WaterCooler, new Spot(-8f, 54.6f)),
        ],
    };

    // ---- line 7: the pool ---------------------------------------------------------------------------

    private static GymLine Line7() => new()
    {
        Number = 7,
        Area = Band(66f, 80f),
        Palette = LinePalette.Aqua,
        MachineHolders =
        [
            Holder(7, MachineType.Treadmill, 4, 1200, 6.5f, 70f),
            Holder(7, MachineType.Butterfly, 3, 1400, 6.5f, 74f),
            Holder(7, MachineType.Mat, 4, 1100, 9.5f, 74f),
            Lane(1, 1600, -7f, -7.5f, -6.3f),
            Lane(2, 2000, -2f, -2.5f, -1.3f),
        ],
        StuffRacks = [new StuffRackPlacement { Spot = new Spot(11f, 69f, -90f) }],
        Pool = new PoolPlacement
        {
            Room = new FloorArea(-HalfWidth, PoolRoomFrontZ, 4f, 80f),
            DoorSide = WallSide.Front,
            DoorWidth = 3f,
            Basin = new FloorArea(-10f, PoolBasinFrontZ, 2f, 78f),
            StepsDepth = 1.6f,
            FloorHeight = -1f,
            WaterHeight = -0.3f,
            Section = new StoreSectionPlacement
            {
                Id = "PZ_Line_7_Pool_01",
                Kind = StoreSectionKind.Pool,
                Price = 3000,
                Spot = new Spot(-4f, 67.3f),
                Area = new FloorArea(-HalfWidth, PoolRoomFrontZ, 4f, 80f),
            },
        },
        ItemSpawnPoints = [P(8f, 77.5f), P(0f, 67.3f)],
        Decor =
        [
            new(DecorKind.Plant, new Spot(11.3f, 79.3f)),
            new(DecorKind.Bench, new Spot(8f, 79.4f, 180f)),
            new(DecorKind.TowelShelf, new Spot(11.5f, 76.5f, -90f)),
        ],
    };

    private const float PoolRoomFrontZ = 68.5f;
    private const float PoolBasinFrontZ = 70.5f;

    // ---- helpers: the shapes every line repeats ------------------------------------------------------

    private static FloorArea Band(float minZ, float maxZ) => new(-HalfWidth, minZ, HalfWidth, maxZ);

    private static Vector3 P(float x, float z) => new(x, 0f, z);

    // Machines face the entrance (and the camera), so customers are seen from the front while they exercise.
    private const float MachineFacing = 180f;

    private static MachineHolderPlacement Holder(int line, MachineType type, int index, int price, float x, float z) => new()
    {
        Id = $"PZ_Line_{line}_{type}_{index:00}",
        Type = type,
        Price = price,
        Spot = new Spot(x, z, MachineFacing),
    };

    private static IdleSpotPlacement Idle(float x, float z, float yaw = 180f) => new(new Spot(x, z, yaw));

    private static ExpansionPlacement Expand(int line, int price, float x, float z, params Vector3[] piles) => new()
    {
        Id = GymLayoutValidator.ExpansionId(line),
        Price = price,
        Spot = new Spot(x, z),
        PromotionMoneyPiles = piles,
    };

    // Seven points one behind the other, index 0 nearest the counter, all facing it.
    private static IReadOnlyList<Spot> Queue(float x, float firstZ, float spacing) =>
        Row(VendingBarPlacement.QueueLength, i => new Spot(x, firstZ - i * spacing, 0f));

    // A loop rather than LINQ: LINQ over the layout's own structs is code the JIT compiles at every start.
    private static Spot[] Row(int count, Func<int, Spot> spotAt)
    {
        var spots = new Spot[count];
        for (int i = 0; i < count; i++) spots[i] = spotAt(i);
        return spots;
    }

    /// <summary>
    /// A studio room in a back corner of its line (left or right), 7 wide, from <paramref name="frontZ"/> to the
    /// line's back edge, with its door towards the middle of the line and the section pad in front of the door.
    /// </summary>
    private static StudioPlacement Studio(LessonType lesson, string title, int line, int price, WallSide corner, float frontZ, float backZ)
    {
        bool left = corner == WallSide.Left;
        var room = left ? new FloorArea(-HalfWidth, frontZ, -5f, backZ) : new FloorArea(5f, frontZ, HalfWidth, backZ);
        float doorZ = (frontZ + backZ) * 0.5f;
        float padX = left ? room.MaxX + 1f : room.MinX - 1f;
        var centre = room.Centre;
        return new StudioPlacement
        {
            Lesson = lesson,
            Title = title,
            Room = room,
            DoorSide = left ? WallSide.Right : WallSide.Left,
            Section = new StoreSectionPlacement
            {
                Id = $"PZ_Line_{line}_{lesson}Studio_01",
                Kind = StoreSectionKind.Area,
                Price = price,
                Spot = new Spot(padX, doorZ, left ? -90f : 90f),
                Area = room,
            },
            MoneyPoints =
            [
                centre + new Vector3(-1.2f, 0f, -1.2f), centre + new Vector3(1.2f, 0f, -1.2f),
                centre + new Vector3(-1.2f, 0f, 1.2f), centre + new Vector3(1.2f, 0f, 1.2f),
            ],
        };
    }

    // A swimming machine: its start on the deck in front of the pool, facing the water, and its route.
    private static MachineHolderPlacement Lane(int index, int price, float x, float outX, float backX) =>
        Holder(7, MachineType.Swimming, index, price, x, PoolBasinFrontZ - 0.9f) with
        {
            Spot = new Spot(x, PoolBasinFrontZ - 0.9f, 0f),
            SwimRoute = SwimRoute(outX, backX),
        };

    /// <summary>
    /// A swim out and back along one lane of the pool: in from the deck down the steps (the first two points),
    /// up the lane at <paramref name="outX"/>, across, back down the lane at <paramref name="backX"/> and out up
    /// the steps (the last two).
    /// </summary>
    private static IReadOnlyList<Vector3> SwimRoute(float outX, float backX)
    {
        const float deck = 0f, floor = -1f;
        float deckZ = PoolBasinFrontZ - 0.4f, stepsFootZ = PoolBasinFrontZ + 1.9f, farZ = 77.2f;
        return
        [
            new(outX, deck, deckZ), new(outX, floor, stepsFootZ), new(outX, floor, 74.5f), new(outX, floor, farZ),
            new(backX, floor, farZ), new(backX, floor, stepsFootZ), new(backX, deck, deckZ), new(backX, deck, deckZ - 0.7f),
        ];
    }
}
