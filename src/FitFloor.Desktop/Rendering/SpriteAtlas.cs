using System.Numerics;
using FitFloor.Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Named UI sprites baked once into one mipmapped texture, so a sprite on screen is a single textured quad and
/// a screenful of them (a shower of coins) shares one draw call. Drawn from shapes, a coin is hundreds of
/// triangles plus a font switch for its "$", two draw calls each; a software renderer spends most of a frame on
/// that. Sprites are baked white (or in their own colours) and tinted by the vertex colour, which is the same
/// multiply the shape drawing does. Larger than their baked size they are not taken from here: drawn as
/// shapes, they stay sharp. FITFLOOR_SPRITE_ATLAS=0 turns the atlas off.
/// The shapes are drawn and read back on the main thread when the atlas is made; the pixel work that follows
/// (straight colours, bleeding, mipmaps) runs on a worker while the window starts, and the texture is uploaded
/// when the first sprite is drawn.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    public const string Variable = "FITFLOOR_SPRITE_ATLAS";
    /// <summary>Pixels of one sprite's cell; the sprite fills the middle <see cref="Content"/> pixels.</summary>
    public const int Cell = 256;
    /// <summary>Room around each sprite for what reaches past its square (a coin's rim shadow) and for mipmaps.</summary>
    public const int Margin = 16;
    public const int Content = Cell - 2 * Margin;
    private const int Columns = 4;

    // OpenGL blend factors: colour blends as usual, alpha adds up, so the texture holds what the shapes cover.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly string[] _names;
    private Texture2D _texture;
    private Task<(MipChain Mips, int Width, int Height)>? _preparing;

    /// <param name="drawShapes">Draws a sprite from shapes into the largest square of a rectangle, in a colour.</param>
    public SpriteAtlas(IReadOnlyList<string> names, Action<string, ScreenRect, RlColor> drawShapes)
    {
        _names = [.. names];
        if (Environment.GetEnvironmentVariable(Variable) == "0" || _names.Length == 0) return;
        Bake(drawShapes);
    }

    /// <summary>True once the texture is there; the first call waits for the pixel work and uploads it.</summary>
    public bool IsReady => _texture.Id != 0 || Upload();

    /// <summary>
    /// Draws the sprite centred in <paramref name="rect"/>, sized to its largest square and tinted; false when the
    /// atlas does not have it or would have to enlarge it.
    /// </summary>
    public bool TryDraw(string name, ScreenRect rect, RlColor tint, BatchTracker batch)
    {
        if (!IsReady) return false;
        float s = MathF.Min(rect.Width, rect.Height);
        if (s > Content) return false;
        int index = Array.IndexOf(_names, name);
        if (index < 0) return false;

        batch.Use(_texture.Id);
        float size = s * Cell / Content;
        var m = rect.Center;
        var source = new Rectangle(index % Columns * Cell, index / Columns * Cell, Cell, Cell);
        Raylib.DrawTexturePro(_texture, source, new Rectangle(m.X - size * 0.5f, m.Y - size * 0.5f, size, size), Vector2.Zero, 0f, tint);
        return true;
    }

    private void Bake(Action<string, ScreenRect, RlColor> drawShapes)
    {
        int rows = (_names.Length + Columns - 1) / Columns;
        int width = Columns * Cell, height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(rows * Cell));
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0 || target.Texture.Id == 0) return;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < _names.Length; i++)
        {
            var cell = new ScreenRect(i % Columns * Cell + Margin, i / Columns * Cell + Margin, Content, Content);
            drawShapes(_names[i], cell, RlColor.White);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        if (image.Data == null) return;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new RlColor[width * height];
        var read = new ReadOnlySpan<RlColor>(image.Data, width * height);
        // Render targets come back bottom row first.
        for (int y = 0; y < height; y++) read.Slice((height - 1 - y) * width, width).CopyTo(pixels.AsSpan(y * width, width));
        Raylib.UnloadImage(image);

        _preparing = Task.Run(() =>
        {
            SpriteBleed.Straighten(pixels);
            SpriteBleed.Bleed(pixels, width, height, Margin);
            return (MipChain.Of(pixels, width, height), width, height);
        });
    }

    private bool Upload()
    {
        if (_preparing == null) return false;
        var (mips, width, height) = _preparing.GetAwaiter().GetResult();
        _preparing = null;
        fixed (byte* data = mips.Bytes)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = mips.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        if (_texture.Id == 0) return false;
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        return true;
    }

    public void Dispose()
    {
        // A bake still running holds only managed pixels; it is left to finish on its own.
        _preparing = null;
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
