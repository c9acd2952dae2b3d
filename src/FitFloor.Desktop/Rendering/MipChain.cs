using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Every mipmap level of an RGBA image, each the 2x2 box average of the one above (a side of one pixel stays one),
/// down to 1x1, one level after another in one buffer: the layout raylib uploads a mipmapped texture from. Made on
/// the CPU, it can be made off the main thread, where asking a software OpenGL to make them would stall a frame.
/// </summary>
public sealed class MipChain
{
    private MipChain(byte[] bytes, int levels)
    {
        Bytes = bytes;
        Levels = levels;
    }

    /// <summary>All levels, RGBA bytes, level 0 first.</summary>
    public byte[] Bytes { get; }
    public int Levels { get; }

    public static MipChain Of(ReadOnlySpan<RlColor> pixels, int width, int height)
    {
        if (width < 1 || height < 1 || pixels.Length != width * height) throw new ArgumentException("The pixels do not match the size.", nameof(pixels));
        int levels = 1, total = width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
        }

        var bytes = new byte[total * 4];
        var all = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, RlColor>(bytes.AsSpan());
        pixels.CopyTo(all);
        int at = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(all.Slice(at, w * h), w, h, all.Slice(at + w * h, nw * nh), nw, nh);
            at += w * h;
            (w, h) = (nw, nh);
        }
        return new MipChain(bytes, levels);
    }

    private static void Halve(ReadOnlySpan<RlColor> from, int width, int height, Span<RlColor> to, int toWidth, int toHeight)
    {
        int dx = width > 1 ? 1 : 0, dy = height > 1 ? width : 0;
        for (int y = 0; y < toHeight; y++)
        for (int x = 0; x < toWidth; x++)
        {
            int i = (height > 1 ? 2 * y : y) * width + (width > 1 ? 2 * x : x);
            RlColor a = from[i], b = from[i + dx], c = from[i + dy], d = from[i + dy + dx];
            to[y * toWidth + x] = new RlColor(
                (byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
        }
    }
}
