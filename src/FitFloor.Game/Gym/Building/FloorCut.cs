namespace _Game.Scripts.Gym;

/// <summary>Rectangle arithmetic for floors with holes (a pool room has its own deck, a studio its own floor).</summary>
internal static class FloorCut
{
    /// <summary>The parts of <paramref name="area"/> outside every hole, as non-overlapping rectangles.</summary>
    public static List<FloorArea> Subtract(FloorArea area, IReadOnlyList<FloorArea> holes)
    {
        var pieces = new List<FloorArea> { area };
        foreach (var hole in holes)
        {
            var next = new List<FloorArea>();
            foreach (var piece in pieces) SubtractOne(piece, hole, next);
            pieces = next;
        }
        return pieces;
    }

    private static void SubtractOne(FloorArea a, FloorArea hole, List<FloorArea> into)
    {
        if (!a.Overlaps(hole))
        {
            into.Add(a);
            return;
        }
        // Strips in front of and behind the hole over the whole width, then left and right of it in between.
        float minZ = MathF.Max(a.MinZ, hole.MinZ), maxZ = MathF.Min(a.MaxZ, hole.MaxZ);
        AddIfAny(into, new FloorArea(a.MinX, a.MinZ, a.MaxX, minZ));
        AddIfAny(into, new FloorArea(a.MinX, maxZ, a.MaxX, a.MaxZ));
        AddIfAny(into, new FloorArea(a.MinX, minZ, MathF.Max(a.MinX, hole.MinX), maxZ));
        AddIfAny(into, new FloorArea(MathF.Min(a.MaxX, hole.MaxX), minZ, a.MaxX, maxZ));
    }

    private static void AddIfAny(List<FloorArea> into, FloorArea a)
    {
        if (a.Width > 1e-3f && a.Depth > 1e-3f) into.Add(a);
    }
}
