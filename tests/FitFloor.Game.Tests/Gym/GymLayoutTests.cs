/*
 * Checks the gym layouts as plain data, with no world or scene. The authored layouts must pass the
 * validator without a problem, and further tests pin facts of the default layout that other code
 * relies on, such as ids, line order, prices and tutorial targets. The last theory works the other
 * way round: it breaks the default layout in one place at a time through Change and expects the
 * validator to name that problem, both in its list and in the exception it throws.
 */
using System.Numerics;
using _Game.Scripts.Gym;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Helpers;

namespace FitFloor.Game.Tests.Gym;

public sealed class GymLayoutTests
{
    private static readonly GymLayout Gym = GymLayouts.Default;

    /// <summary>
    /// Holds names, which the test turns back into layouts. Any name but Crowd selects the default
    /// there, so a layout added here also needs its own branch, or the default would just be tested
    /// twice.
    /// </summary>
    public static TheoryData<string> AuthoredLayouts => [nameof(GymLayouts.Default), nameof(GymLayouts.Crowd)];

    // The game builds these without checking them (see GymLayouts.IsAuthored), so this is the only check they get.
    [Theory]
    [MemberData(nameof(AuthoredLayouts))]
    public void The_authored_gyms_break_no_layout_rule(string name)
    {
        var layout = name == nameof(GymLayouts.Crowd) ? GymLayouts.Crowd : GymLayouts.Default;
        Assert.True(GymLayouts.IsAuthored(layout));
        // Comparing with an empty list, and not just counting, makes a failure print the broken
        // rules.
        Assert.Equal(Array.Empty<string>(), GymLayoutValidator.Problems(layout));
    }

    [Fact]
    public void Every_purchase_zone_id_is_unique_and_every_expansion_is_keyed_as_the_remote_tables_expect()
    {
        var ids = Gym.PurchaseZones().Select(z => z.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());

        var expansions = Gym.PurchaseZones().Where(z => z.Kind == PurchaseZoneKind.Expansion).Select(z => z.Id).ToList();
        // Compares as a sequence, so the zones must also come in line order, from
        // PZ_Line_1_Expand_01 to PZ_Line_6_Expand_01. Seven lines have six expansions because the
        // last has nothing behind it to open.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"PZ_Line_{n}_Expand_01"), expansions);
        Assert.Equal(7, Gym.Lines.Count);
        Assert.True(Gym.Line(6).Expansion!.IsLastExpand);
        Assert.All(Gym.Lines.Take(5), l => Assert.False(l.Expansion!.IsLastExpand));
    }

    [Fact]
    public void Every_machine_type_every_studio_and_the_pool_appear()
    {
        // Joins machines for sale with starter machines, so a type that appears in only one of the
        // two still counts.
        var types = Gym.Lines.SelectMany(l => l.MachineHolders.Select(h => h.Type).Concat(l.StarterMachines.Select(m => m.Type))).ToHashSet();
        Assert.Equal(Enum.GetValues<MachineType>().ToHashSet(), types);

        var studios = Gym.Lines.SelectMany(l => l.Studios).Select(s => s.Lesson).Order().ToList();
        // Unlike the machine types this is a sorted list and not a set, so a lesson taught in two
        // studios fails as surely as a missing one.
        Assert.Equal(Enum.GetValues<LessonType>(), studios);

        // Assert.Single fails on none and on several, so exactly one line has a pool.
        var pool = Assert.Single(Gym.Lines, l => l.Pool != null).Pool!;
        Assert.Equal(StoreSectionKind.Pool, pool.Section.Kind);
        Assert.All(Gym.Lines.SelectMany(l => l.MachineHolders).Where(h => h.Type == MachineType.Swimming),
            h => Assert.True(h.SwimRoute.Count >= GymLayoutValidator.MinimumSwimRoute, h.Id));
    }

    [Fact]
    public void Line_one_opens_with_what_a_new_game_needs_first()
    {
        var first = Gym.FirstLine;
        Assert.True(first.IsOpenFromStart);
        Assert.NotEmpty(first.StarterMachines);
        // The order of the holders matters: the tutorial's first purchase target is the spot of
        // the holder at index 0.
        Assert.Equal(MachineType.Mat, first.MachineHolders[0].Type);
        Assert.Equal("PZ_Line_1_Expand_01", first.Expansion!.Id);
        Assert.NotNull(first.VendingBar);
        Assert.Equal(VendingBarPlacement.QueueLength, first.VendingBar!.QueuePoints.Count);
        Assert.NotNull(first.UpgradeArea);
        Assert.NotNull(first.HireWorker);
        Assert.NotEmpty(first.StuffRacks);
        // One loading point more than there are wait spots: five wait spots would need six loading
        // points.
        Assert.Equal(first.WorkerWaitSpots.Count + 1, first.WorkerLoadingPoints.Count);

        // A walk-in, a placed (teleport) and a permanent kind are on offer from the start.
        var kinds = first.MachineHolders.Select(h => h.Type).Concat(first.StarterMachines.Select(m => m.Type)).ToList();
        // The three groups overlap, so one machine may satisfy two checks: a Spinner counts for
        // the second and third, a Tire only for the second, Swimming only for the third.
        Assert.Contains(kinds, t => t is MachineType.Mat or MachineType.Dumbbells or MachineType.KettleBell or MachineType.Treadmill);
        Assert.Contains(kinds, t => t is MachineType.Spinner or MachineType.Eliptic or MachineType.StairMil or MachineType.Tire or MachineType.Butterfly);
        Assert.Contains(kinds, t => t is MachineType.Spinner or MachineType.Eliptic or MachineType.StairMil or MachineType.Butterfly or MachineType.Swimming);
    }

    [Fact]
    public void Each_line_lies_behind_the_expansion_that_opens_it_and_costs_more_than_the_one_before()
    {
        // Runs over neighbouring pairs, 1 and 2 up to 6 and 7, and stops before the last line,
        // which has no expansion to read.
        for (int n = 1; n < Gym.Lines.Count; n++)
        {
            var line = Gym.Line(n);
            var next = Gym.Line(n + 1);
            var expansion = line.Expansion!;
            Assert.True(line.Area.Contains(expansion.Spot.Position), expansion.Id);
            // Exact equality: the lines share one edge, with neither a gap nor an overlap between
            // them.
            Assert.Equal(line.Area.MaxZ, next.Area.MinZ);
            Assert.True(next.Area.MinZ > expansion.Spot.Position.Z, $"line {n + 1} is not behind {expansion.Id}");
            Assert.All(expansion.PromotionMoneyPiles, p => Assert.True(next.Area.Contains(p), $"{expansion.Id} pile at {p}"));
            if (n > 1) Assert.True(expansion.Price > Gym.Line(n - 1).Expansion!.Price, expansion.Id);
            // Only the cheapest machines are compared, so a dear machine in one line may cost more
            // than a cheap one in the next.
            Assert.True(next.MachineHolders.Min(h => h.Price) > line.MachineHolders.Min(h => h.Price), $"line {n + 1} machines");
        }
    }

    [Fact]
    public void The_tutorial_points_at_line_one_the_first_yoga_purchase_and_the_first_three_expansions()
    {
        var t = Gym.TutorialTargets;
        var first = Gym.FirstLine.Area;
        foreach (var p in new[] { t.VitaminBar, t.StuffRack, t.UpgradeMachine, t.FirstMachinePurchase, t.Expand1, t.FirstMoney })
            Assert.True(first.Contains(p), p.ToString());
        // These targets are positions kept apart from the zones they point at, so moving a zone
        // without its target fails here.
        Assert.Equal(Gym.FirstLine.MachineHolders[0].Spot.Position, t.FirstMachinePurchase);
        Assert.Equal(Gym.Line(2).Expansion!.Spot.Position, t.Expand2);
        Assert.Equal(Gym.Line(3).Expansion!.Spot.Position, t.Expand3);
    }

    // ---- the rules catch a broken layout -------------------------------------------------------------

    public static TheoryData<string, Func<GymLayout, GymLayout>, string> BrokenLayouts => new()
    {
        { "two zones share an id", g => Change(g, 2, l => l with { MachineHolders = [l.MachineHolders[0] with { Id = "PZ_Line_1_Mat_01" }, .. l.MachineHolders.Skip(1)] }), "used more than once" },
        { "an old id is another zone's id", g => Change(g, 2, l => l with { MachineHolders = [l.MachineHolders[0] with { OldId = "PZ_Line_1_Mat_01" }, .. l.MachineHolders.Skip(1)] }), "old id" },
        { "a gap between lines", g => Change(g, 3, l => l with { Area = l.Area with { MinZ = l.Area.MinZ + 1f } }), "must start where" },
        { "a line without expansion", g => Change(g, 2, l => l with { Expansion = null }), "no expansion zone" },
        { "an expansion under another id", g => Change(g, 2, l => l with { Expansion = l.Expansion! with { Id = "PZ_Line_2_Expand_02" } }), "must be called" },
        { "the last expansion unmarked", g => Change(g, 6, l => l with { Expansion = l.Expansion! with { IsLastExpand = false } }), "last expansion" },
        { "a promotion pile outside the new line", g => Change(g, 1, l => l with { Expansion = l.Expansion! with { PromotionMoneyPiles = [new Vector3(0f, 0f, 0f)] } }), "promotion money pile" },
        { "a short vending queue", g => Change(g, 1, l => l with { VendingBar = l.VendingBar! with { QueuePoints = l.VendingBar.QueuePoints.Take(6).ToArray() } }), "queue has 6 points" },
        { "too few loading points", g => Change(g, 1, l => l with { WorkerLoadingPoints = l.WorkerLoadingPoints.Take(6).ToArray() }), "loading points" },
        { "a short swim route", g => Change(g, 7, l => l with { MachineHolders = l.MachineHolders.Select(h => h.Type == MachineType.Swimming ? h with { SwimRoute = h.SwimRoute.Take(5).ToArray() } : h).ToArray() }), "swim route of 5 points" },
        { "a machine outside its line", g => Change(g, 2, l => l with { MachineHolders = [l.MachineHolders[0] with { Spot = new Spot(0f, 30f) }, .. l.MachineHolders.Skip(1)] }), "is not inside Line 2" },
        { "two machines on one spot", g => Change(g, 1, l => l with { MachineHolders = [.. l.MachineHolders, l.MachineHolders[1] with { Id = "PZ_Line_1_Extra_01" }] }), "closer than" },
        { "a machine in a studio", g => Change(g, 2, l => l with { MachineHolders = [l.MachineHolders[0] with { Spot = new Spot(-8.5f, 15f) }, .. l.MachineHolders.Skip(1)] }), "stands inside the Yoga Studio" },
        { "a first purchase that is no yoga mat", g => Change(g, 1, l => l with { MachineHolders = [.. l.MachineHolders.Skip(1), l.MachineHolders[0]] }), "first yoga purchase" },
        { "no starter machine", g => Change(g, 1, l => l with { StarterMachines = [] }), "starter machine" },
        { "an unknown lesson", g => Change(g, 2, l => l with { Studios = [l.Studios[0] with { Lesson = (LessonType)99 }] }), "names the lesson 99" },
        { "a free zone", g => Change(g, 1, l => l with { MachineHolders = [l.MachineHolders[0] with { Price = 0 }, .. l.MachineHolders.Skip(1)] }), "prices are more than 0" },
        { "a pool too shallow to swim", g => Change(g, 7, l => l with { Pool = l.Pool! with { FloorHeight = -0.5f } }), "too shallow" },
    };

    /// <summary>
    /// Each row gives a label for the failure message, a function that breaks the layout, and a
    /// piece of the expected problem text. Cutting the queue to 6 points, for example, must yield
    /// "queue has 6 points".
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void A_broken_layout_is_refused_with_the_problem_named(string fault, Func<GymLayout, GymLayout> breakIt, string expected)
    {
        var problems = GymLayoutValidator.Problems(breakIt(Gym));

        // One matching problem is enough, since a single change may break several rules at once;
        // on failure the message lists all that were found.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: {string.Join(" | ", problems)}");
        var error = Assert.Throws<GymLayoutException>(() => GymLayoutValidator.Validate(breakIt(Gym)));
        // The layout is broken afresh for Validate, yet the exception must carry the same problems
        // in the same order as the list above.
        Assert.Equal(problems, error.Problems);
    }

    /// <summary>
    /// Returns a copy in which only the line with this number is replaced; the other lines are
    /// reused as they are. A number that no line has leaves the gym valid, and the theory then
    /// fails for want of a problem.
    /// </summary>
    private static GymLayout Change(GymLayout gym, int number, Func<GymLine, GymLine> change) =>
        gym with { Lines = gym.Lines.Select(l => l.Number == number ? change(l) : l).ToArray() };
}
