/*
 * Checks a gym layout as plain data before anything is built from it, and describes each broken
 * rule in a sentence instead of stopping at the first. Validate is the throwing entry and Problems
 * the reporting one; Validate calls Problems and wraps a non-empty result in an exception.
 * Problems hands one shared list to a chain of private checks that append to it and return
 * nothing. Most of these look at the layout as a whole, while CheckPieces works on a single line
 * at a time. No state outlives a call.
 */
using System.Numerics;
using _Game.Scripts.Machines;

namespace _Game.Scripts.Gym;

/// <summary>
/// What a gym layout must satisfy before it is built: lines numbered from 1 and lying one behind the other, an
/// expansion on every line but the last, unique purchase ids, every piece inside its own line and clear of the
/// others, a vending bar with a queue of seven, one worker loading point more than waiting spots, swim routes of
/// at least six points.
/// </summary>
public static class GymLayoutValidator
{
    /// <summary>
    /// Compared with the number of points in a swimming machine's route; the routes built in
    /// GymLayouts have eight, two more than needed.
    /// </summary>
    public const int MinimumSwimRoute = 6;

    /// <summary>
    /// Slack for comparing the edges of neighbouring lines as floats: edges 0.0005 apart count as
    /// touching, edges 0.01 apart are reported.
    /// </summary>
    private const float Tolerance = 1e-3f;
    /// <summary>Pieces standing on the floor keep at least this far apart (centre to centre).</summary>
    public const float PieceClearance = 2.4f;
    /// <summary>How far inside its line's walls a piece must stand.</summary>
    public const float WallClearance = 0.4f;

    /// <summary>Throws a <see cref="GymLayoutException"/> listing every problem, if there is any.</summary>
    public static void Validate(GymLayout layout)
    {
        var problems = Problems(layout);
        if (problems.Count > 0) throw new GymLayoutException(problems);
    }

    /// <summary>
    /// Broken rules come back as text, and an empty list means the layout passed. A null layout is
    /// a caller's mistake and throws instead.
    /// </summary>
    public static IReadOnlyList<string> Problems(GymLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var problems = new List<string>();
        // The pattern catches both a null and an empty list. Returning here matters because the
        // checks below read the first line and would have nothing to work on.
        if (layout.Lines is not { Count: > 0 })
        {
            problems.Add("The gym needs at least one line.");
            return problems;
        }

        // The checks don't read each other's findings, so their order decides only the order of
        // the messages.
        CheckLines(layout, problems);
        CheckIds(layout, problems);
        CheckEntrance(layout, problems);
        CheckFirstLine(layout.FirstLine, problems);
        CheckVendingBar(layout, problems);
        CheckWorkers(layout, problems);
        foreach (var line in layout.Lines) CheckPieces(line, problems);
        CheckSwimming(layout, problems);
        return problems;
    }

    /// <summary>
    /// Goes by index because the rules depend on a line's place: its number, its neighbour in front
    /// and whether another line follows.
    /// </summary>
    private static void CheckLines(GymLayout layout, List<string> problems)
    {
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Number != i + 1) problems.Add($"Line {i + 1} is numbered {line.Number}; lines are numbered 1, 2, … in opening order.");
            if (line.Area.IsEmpty) problems.Add($"{line} has an empty floor area ({line.Area}).");
            if (i > 0)
            {
                if (line.StarterMachines.Count > 0) problems.Add($"{line} has starter machines; only the first line, open from the start, has them.");
                var before = lines[i - 1];
                if (MathF.Abs(line.Area.MinZ - before.Area.MaxZ) > Tolerance)
                    problems.Add($"{line} must start where {before} ends (z {before.Area.MaxZ:0.##}), not at z {line.Area.MinZ:0.##}: each line lies right behind the one before.");
                if (MathF.Abs(line.Area.MinX - before.Area.MinX) > Tolerance || MathF.Abs(line.Area.MaxX - before.Area.MaxX) > Tolerance)
                    problems.Add($"{line} must span the same x as {before} ({before.Area.MinX:0.##}..{before.Area.MaxX:0.##}).");
            }

            // Decided by position, not by Number, so a misnumbered line still gets the right
            // expansion checks.
            bool last = i == lines.Count - 1;
            if (!last && line.Expansion == null) problems.Add($"{line} has no expansion zone to open line {line.Number + 1}.");
            if (last && line.Expansion != null) problems.Add($"{line} is the last line but has an expansion zone ({line.Expansion.Id}).");
            if (line.Expansion is { } expansion)
            {
                // Built from the line's own Number, so a misnumbered line is held to the id that
                // goes with the number it carries.
                var expected = ExpansionId(line.Number);
                if (expansion.Id != expected) problems.Add($"The expansion of {line} must be called \"{expected}\", not \"{expansion.Id}\" (the remote tables use that id).");
                bool shouldBeLast = i == lines.Count - 2;
                if (expansion.IsLastExpand != shouldBeLast)
                    problems.Add(shouldBeLast ? $"{expansion.Id} opens the last line and must be marked as the last expansion." : $"{expansion.Id} is marked as the last expansion but line {line.Number + 1} is not the last line.");
                if (!last)
                    foreach (var pile in expansion.PromotionMoneyPiles)
                        if (!lines[i + 1].Area.Contains(pile, WallClearance))
                            problems.Add($"A promotion money pile of {expansion.Id} at {Format(pile)} is not inside line {line.Number + 1}, which the expansion opens.");
            }
        }
    }

    public static string ExpansionId(int line) => $"PZ_Line_{line}_Expand_01";

    /// <summary>
    /// Works in two passes: current ids are gathered first and old ids compared afterwards, since
    /// an old id may clash with a zone that comes later in the layout.
    /// </summary>
    private static void CheckIds(GymLayout layout, List<string> problems)
    {
        // Ordinal comparison is case-sensitive, so ids differing only in case count as different.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var oldIds = new List<(string Old, string Owner)>();
        foreach (var zone in layout.PurchaseZones())
        {
            // A blank id never enters the set, so two blank ids give two "no id" messages and no
            // duplicate message.
            if (string.IsNullOrWhiteSpace(zone.Id)) problems.Add($"A {zone.Kind} zone on line {zone.Line} has no id.");
            else if (!seen.Add(zone.Id)) problems.Add($"The purchase id \"{zone.Id}\" is used more than once; progress would be shared between zones.");
            if (zone.Price <= 0) problems.Add($"{zone.Id} has price {zone.Price}; prices are more than 0.");
        }
        foreach (var line in layout.Lines)
        {
            foreach (var holder in line.MachineHolders)
                if (holder.OldId.Length > 0) oldIds.Add((holder.OldId, holder.Id));
            foreach (var studio in line.Studios)
                if (studio.Section.OldId.Length > 0) oldIds.Add((studio.Section.OldId, studio.Section.Id));
        }
        foreach (var (old, owner) in oldIds)
            if (seen.Contains(old)) problems.Add($"The old id \"{old}\" of {owner} is another zone's id; that zone's progress would load into {owner}.");
    }

    private static void CheckEntrance(GymLayout layout, List<string> problems)
    {
        var first = layout.FirstLine;
        foreach (var line in layout.Lines.Skip(1))
            if (line.Entrance != null) problems.Add($"{line} has an entrance; only the first line has the way in.");
        // The remaining checks read the entrance, so they are skipped without one.
        if (first.Entrance is not { } entrance)
        {
            problems.Add("The first line has no entrance.");
            return;
        }
        float half = entrance.DoorWidth * 0.5f;
        // The negated comparison also reports a width that is NaN. At least 1 unit of wall must
        // remain on both sides: a door at x 0 with width 4 covers -2 to 2, well within the allowed
        // -11 to 11.
        if (!(entrance.DoorWidth > 0f) || entrance.DoorX - half < first.Area.MinX + 1f || entrance.DoorX + half > first.Area.MaxX - 1f)
            problems.Add($"The entrance door (x {entrance.DoorX:0.##}, width {entrance.DoorWidth:0.##}) must fit in the front wall of the first line.");
        if (entrance.CustomerSpawnPoints.Count == 0) problems.Add("The entrance has no customer spawn points.");
        // The forecourt is tested as walkable ground that is not part of the first line. A spawn
        // point at z -14 lies in front of that line, which begins at z -6.
        foreach (var p in entrance.CustomerSpawnPoints)
            if (!layout.WalkableArea.Contains(p.Position) || first.Area.Contains(p.Position))
                problems.Add($"The customer spawn point {p} must be on the forecourt in front of the gym.");
        if (!layout.WalkableArea.Contains(entrance.ExitPoint.Position) || first.Area.Contains(entrance.ExitPoint.Position))
            problems.Add($"The exit point {entrance.ExitPoint} must be on the forecourt in front of the gym.");
        if (!first.Area.Contains(entrance.PlayerStart.Position, WallClearance))
            problems.Add($"The character's start {entrance.PlayerStart} must be inside the first line.");
        if (!layout.WalkableArea.Contains(entrance.TutorialCustomerPoint.Position))
            problems.Add($"The tutorial customer point {entrance.TutorialCustomerPoint} is outside the walkable area.");
    }

    private static void CheckFirstLine(GymLine first, List<string> problems)
    {
        if (first.StarterMachines.Count == 0) problems.Add("The first line needs a starter machine, so the first customer of a new game has a job.");
        if (first.StuffRacks.Count == 0) problems.Add("The first line needs a stuff rack.");
        // The else keeps index 0 from being read on an empty list. Only the first holder's type is
        // checked, so the order of MachineHolders matters: moving another machine to the front
        // breaks the rule.
        if (first.MachineHolders.Count == 0) problems.Add("The first line needs a machine holder for the first purchase.");
        else if (first.MachineHolders[0].Type != MachineType.Mat) problems.Add($"The first machine holder of the first line is the tutorial's first yoga purchase and must be a {MachineType.Mat}, not a {first.MachineHolders[0].Type}.");
        if (first.UpgradeArea == null) problems.Add("The first line needs the mini upgrade area.");
        if (first.HireWorker == null) problems.Add("The first line needs the hire-worker station.");
        if (first.VendingBar == null) problems.Add("The first line needs the vending bar.");
    }

    private static void CheckVendingBar(GymLayout layout, List<string> problems)
    {
        // Having no bar at all isn't reported here; CheckFirstLine covers that.
        int bars = layout.Lines.Count(l => l.VendingBar != null);
        if (bars > 1) problems.Add($"The gym has {bars} vending bars; customers know only one.");
        foreach (var line in layout.Lines)
            if (line.VendingBar is { } bar && bar.QueuePoints.Count < VendingBarPlacement.QueueLength)
                problems.Add($"The vending bar's queue has {bar.QueuePoints.Count} points; it needs {VendingBarPlacement.QueueLength} (a customer still walking up when the sixth takes its slot goes to the seventh).");
    }

    private static void CheckWorkers(GymLayout layout, List<string> problems)
    {
        int wait = layout.Lines.Sum(l => l.WorkerWaitSpots.Count);
        int loading = layout.Lines.Sum(l => l.WorkerLoadingPoints.Count);
        // Totals are taken over the whole gym. The authored six waiting spots need seven loading
        // points, and even a gym without waiting spots needs one.
        if (loading < wait + 1)
            problems.Add($"There are {wait} worker waiting spots but {loading} loading points; every worker needs its own loading point and the first is never handed out, so {wait + 1} are needed.");
        foreach (var line in layout.Lines.Skip(1))
            if (line.WorkerLoadingPoints.Count > 0 || line.WorkerWaitSpots.Count > 0)
                problems.Add($"{line} has worker spots; workers are hired from the start and must reach theirs, so they belong on the first line.");
    }

    private static void CheckPieces(GymLine line, List<string> problems)
    {
        var area = line.Area;
        var pieces = new List<(string Name, Vector3 At)>();
        // Filled, together with the pool room below, before the first call to Piece, which tests
        // positions against this list.
        var rooms = line.Studios.Select(s => (Name: $"the {s.Title}", s.Room)).ToList();
        if (line.Pool is { } pool) rooms.Add(("the pool room", pool.Room));

        // Wall check only, for points that may lie close to other things. With a clearance of 0.4,
        // a line reaching x 12 accepts points up to about 11.6.
        void Inside(string name, Vector3 at)
        {
            if (!area.Contains(at, WallClearance)) problems.Add($"{name} at {Format(at)} is not inside {line} ({area}).");
        }
        // Adds the spacing and room rules to the wall check. The position is recorded before the
        // early return, so mayBeInRoom lifts only the room rule and the piece still takes part in
        // the spacing test.
        void Piece(string name, Vector3 at, bool mayBeInRoom = false)
        {
            Inside(name, at);
            pieces.Add((name, at));
            if (mayBeInRoom) return;
            foreach (var (roomName, room) in rooms)
                if (room.Contains(at)) problems.Add($"{name} at {Format(at)} stands inside {roomName}.");
        }

        foreach (var m in line.StarterMachines) Piece($"The starter {m.Type}", m.Spot.Position);
        // Swimming machines start on the deck inside the pool room (z 69.6, with the room
        // beginning at 68.5), so the room rule can't apply to them.
        foreach (var h in line.MachineHolders) Piece(h.Id, h.Spot.Position, mayBeInRoom: h.Type == MachineType.Swimming);
        for (int i = 0; i < line.StuffRacks.Count; i++)
        {
            // The rack itself gets only the wall check; its pad is what must keep clear of other
            // pieces.
            Inside($"Stuff rack {i + 1} of {line}", line.StuffRacks[i].Spot.Position);
            Piece($"The pad of stuff rack {i + 1} of {line}", line.StuffRacks[i].Pad);
        }
        foreach (var s in line.IdleSpots)
        {
            Piece($"An idle spot of {line}", s.Interaction.Position);
            Inside($"The walk-up of an idle spot of {line}", s.Target);
        }
        foreach (var p in line.ItemSpawnPoints) Inside($"An item spawn point of {line}", p);
        if (line.Expansion is { } e) Piece(e.Id, e.Spot.Position);
        if (line.UpgradeArea is { } u) Piece($"The upgrade area of {line}", u.Spot.Position);
        if (line.HireWorker is { } hire) Piece($"The hire-worker station of {line}", hire.Spot.Position);
        foreach (var w in line.WorkerWaitSpots) Inside($"A worker waiting spot of {line}", w.Position);
        foreach (var w in line.WorkerLoadingPoints) Inside($"A worker loading point of {line}", w.Position);
        // Only the counter keeps the piece clearance. The points around it belong close by: the
        // authored service point is 1.3 from the counter, which the 2.4 rule would reject.
        if (line.VendingBar is { } bar)
        {
            Piece("The vending bar counter", bar.Counter.Position);
            Inside("The vending bar service point", bar.ServicePoint.Position);
            Inside("The cashier spot", bar.CashierSpot.Position);
            Inside("The vending bar player zone", bar.PlayerZone.Position);
            Inside("The money tray", bar.MoneyTray.Position);
            foreach (var q in bar.QueuePoints) Inside("A vending queue point", q.Position);
        }
        foreach (var studio in line.Studios)
        {
            // An enum variable can hold a number with no named member, which is what this catches.
            if (!Enum.IsDefined(studio.Lesson)) problems.Add($"The studio \"{studio.Title}\" names the lesson {(int)studio.Lesson}, which does not exist.");
            if (!area.Contains(studio.Room)) problems.Add($"The {studio.Title} room ({studio.Room}) is not inside {line}.");
            // Goes through the room rule too, so the pad has to stand outside the studio it sells.
            Piece(studio.Section.Id, studio.Section.Spot.Position);
            foreach (var m in studio.MoneyPoints)
                if (!studio.Room.Contains(m, WallClearance)) problems.Add($"A money point of the {studio.Title} at {Format(m)} is not inside its room.");
        }
        if (line.Pool is { } p2)
        {
            if (!area.Contains(p2.Room)) problems.Add($"The pool room ({p2.Room}) is not inside {line}.");
            // Growing the basin by 1 turns the deck rule into a containment test: the authored
            // basin, x -10 to 2, becomes -11 to 3 and fits the room's -12 to 4.
            if (!p2.Room.Contains(p2.Basin.Grow(1f))) problems.Add($"The pool basin ({p2.Basin}) needs a deck of at least 1 inside the pool room ({p2.Room}).");
            // Heights are negative below the deck at 0, so deeper means smaller. The negated form
            // here and in the next two checks also reports NaN.
            if (!(p2.FloorHeight <= -0.79f)) problems.Add($"The pool floor at {p2.FloorHeight:0.##} is too shallow to swim (at most −0.79).");
            if (!(p2.WaterHeight < 0f && p2.WaterHeight > p2.FloorHeight)) problems.Add("The pool water must lie between the basin floor and the deck.");
            if (!(p2.StepsDepth > 0f && p2.StepsDepth < p2.Basin.Depth)) problems.Add("The pool steps must reach part way into the basin.");
            Piece(p2.Section.Id, p2.Section.Spot.Position);
        }

        // Starting j after i compares each pair once and never a piece with itself. A distance of
        // exactly PieceClearance passes.
        for (int i = 0; i < pieces.Count; i++)
        for (int j = i + 1; j < pieces.Count; j++)
            if (Vector3.Distance(Flat(pieces[i].At), Flat(pieces[j].At)) < PieceClearance)
                problems.Add($"{pieces[i].Name} and {pieces[j].Name} stand closer than {PieceClearance} to each other.");
    }

    private static void CheckSwimming(GymLayout layout, List<string> problems)
    {
        foreach (var line in layout.Lines)
        foreach (var holder in line.MachineHolders)
        {
            // For other machine types a route is itself the mistake, and the pool checks below
            // don't concern them.
            if (holder.Type != MachineType.Swimming)
            {
                if (holder.SwimRoute.Count > 0) problems.Add($"{holder.Id} is a {holder.Type} but has a swim route.");
                continue;
            }
            if (holder.SwimRoute.Count < MinimumSwimRoute) problems.Add($"{holder.Id} has a swim route of {holder.SwimRoute.Count} points; at least {MinimumSwimRoute} are needed.");
            // Without a pool there is no room to compare with, so the check moves on to the next
            // holder. A route that is too short doesn't stop the checks that follow it.
            if (line.Pool is not { } pool)
            {
                problems.Add($"{holder.Id} is a swimming machine on {line}, which has no pool.");
                continue;
            }
            if (!pool.Room.Contains(holder.Spot.Position)) problems.Add($"{holder.Id} stands outside the pool room.");
            // Measured against the room rather than the basin, because a route begins and ends on
            // the deck: its first point is at z 70.1, in front of the basin's edge at 70.5.
            foreach (var point in holder.SwimRoute)
                if (!pool.Room.Contains(point)) problems.Add($"The swim route of {holder.Id} leaves the pool room at {Format(point)}.");
        }
    }

    /// <summary>
    /// Drops the height so that spacing is measured on the floor plan; otherwise two pieces at the
    /// same x and z but 3 apart in height would pass as clear of each other.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// Shows x and z without the height, with at most two decimals: (-1.5, 0, 7.2) becomes "(-1.5,
    /// 7.2)". The decimal sign follows the current culture, so the text suits messages, not
    /// parsing.
    /// </summary>
    private static string Format(Vector3 v) => $"({v.X:0.##}, {v.Z:0.##})";
}
