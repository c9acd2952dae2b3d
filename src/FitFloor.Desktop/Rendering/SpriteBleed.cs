using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Prepares baked sprite pixels for filtering. Baking leaves colour multiplied by coverage and empty pixels
/// black; filtered and mipmapped as they are, every edge would darken into a grey rim. So the colour is divided
/// back out, and the empty pixels around each shape take the colour of their nearest covered neighbours
/// (they stay fully transparent).
/// </summary>
public static class SpriteBleed
{
    /// <summary>Undoes the coverage multiply: each partly covered pixel gets its full colour.</summary>
    public static void Straighten(Span<RlColor> pixels)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A is 0 or 255) continue;
            pixels[i] = new RlColor(Divide(p.R, p.A), Divide(p.G, p.A), Divide(p.B, p.A), p.A);
        }
    }

    /// <summary>
    /// Gives empty pixels up to <paramref name="reach"/> steps from a covered one the mean colour of their
    /// already coloured neighbours, one ring per step; their alpha stays 0.
    /// </summary>
    public static void Bleed(Span<RlColor> pixels, int width, int height, int reach)
    {
        if (pixels.Length != width * height) throw new ArgumentException("The pixels do not match the size.", nameof(pixels));
        var coloured = new bool[pixels.Length];
        var ring = new List<int>();
        for (int i = 0; i < pixels.Length; i++) coloured[i] = pixels[i].A > 0;
        for (int i = 0; i < pixels.Length; i++)
            if (!coloured[i] && HasColouredNeighbour(coloured, i, width, height)) ring.Add(i);

        var next = new List<int>();
        var fill = new List<RlColor>();
        for (int step = 0; step < reach && ring.Count > 0; step++)
        {
            fill.Clear();
            foreach (int i in ring) fill.Add(MeanOfColouredNeighbours(pixels, coloured, i, width, height));
            for (int k = 0; k < ring.Count; k++)
            {
                pixels[ring[k]] = fill[k];
                coloured[ring[k]] = true;
            }
            next.Clear();
            foreach (int i in ring)
            {
                // Queued ones count as coloured until the ring is complete, so none is queued twice.
                int x = i % width, y = i / width;
                if (x > 0) Queue(coloured, next, i - 1);
                if (x < width - 1) Queue(coloured, next, i + 1);
                if (y > 0) Queue(coloured, next, i - width);
                if (y < height - 1) Queue(coloured, next, i + width);
            }
            foreach (int n in next) coloured[n] = false;
            (ring, next) = (next, ring);
        }
    }

    private static byte Divide(byte value, byte alpha) => (byte)Math.Min(255, (value * 255 + alpha / 2) / alpha);

    private static void Queue(bool[] coloured, List<int> next, int n)
    {
        if (coloured[n]) return;
        coloured[n] = true;
        next.Add(n);
    }

    private static bool HasColouredNeighbour(bool[] coloured, int i, int width, int height)
    {
        int x = i % width, y = i / width;
        return (x > 0 && coloured[i - 1]) || (x < width - 1 && coloured[i + 1])
               || (y > 0 && coloured[i - width]) || (y < height - 1 && coloured[i + width]);
    }

    private static RlColor MeanOfColouredNeighbours(Span<RlColor> pixels, bool[] coloured, int i, int width, int height)
    {
        int r = 0, g = 0, b = 0, count = 0;
        int x = i % width, y = i / width;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
            int n = ny * width + nx;
            if (!coloured[n]) continue;
            var p = pixels[n];
            r += p.R; g += p.G; b += p.B; count++;
        }
        return count == 0 ? new RlColor(0, 0, 0, 0) : new RlColor((byte)(r / count), (byte)(g / count), (byte)(b / count), (byte)0);
    }
}
