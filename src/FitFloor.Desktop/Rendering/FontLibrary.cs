using FitFloor.Engine;
using Raylib_cs;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The TTF fonts text is drawn with, rasterised on first use at a few pixel sizes so text stays crisp from
/// small labels to big headings. The files come from FITFLOOR_FONT / FITFLOOR_FONT_BOLD or the system's
/// DejaVu, Noto or Liberation Sans; without any, raylib's built-in font is used. A missing font never fails.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string FontVariable = "FITFLOOR_FONT";
    public const string BoldFontVariable = "FITFLOOR_FONT_BOLD";

    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];
    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    ];

    private readonly Dictionary<(bool Bold, int Size), Font> _loaded = new();
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly int[] _codepoints = Codepoints();

    public FontLibrary()
    {
        (_regularPath, _boldPath) = FindFontFiles(Environment.GetEnvironmentVariable);
        foreach (var variable in new[] { FontVariable, BoldFontVariable })
        {
            var named = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(named) && !File.Exists(named)) Log.Warning($"{variable} names '{named}', which does not exist; using a system font.");
        }
        if (_regularPath == null) Log.Warning("No TTF font found (set FITFLOOR_FONT to a .ttf file); using raylib's built-in font.");
    }

    /// <summary>True when a TTF font is in use (not raylib's built-in bitmap font).</summary>
    public bool HasTrueType => _regularPath != null;

    /// <summary>The font files to use, regular and bold (bold falls back to regular); null when none exists.</summary>
    public static (string? Regular, string? Bold) FindFontFiles(Func<string, string?> environment)
    {
        string? Existing(string? path) => !string.IsNullOrWhiteSpace(path) && File.Exists(path) ? path : null;
        string? First(string[] paths) { foreach (var p in paths) if (File.Exists(p)) return p; return null; }

        var regular = Existing(environment(FontVariable)) ?? First(RegularCandidates);
        var bold = Existing(environment(BoldFontVariable))
                   ?? (Existing(environment(FontVariable)) != null ? null : First(BoldCandidates))
                   ?? regular;
        return (regular, bold);
    }

    /// <summary>A font rasterised at least as large as <paramref name="pixelSize"/> (up to the largest size).</summary>
    public Font Get(bool bold, float pixelSize)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path == null) return Raylib.GetFontDefault();
        int size = Sizes[^1];
        foreach (var s in Sizes)
            if (s >= pixelSize * 0.95f) { size = s; break; }
        if (_loaded.TryGetValue((bold, size), out var font)) return font;
        font = Load(path, size);
        _loaded[(bold, size)] = font;
        return font;
    }

    /// <summary>Extra pixels between letters: the built-in font needs some, TTF fonts none.</summary>
    public static float SpacingFor(Font font, float pixelSize) =>
        font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? pixelSize / 10f : 0f;

    private Font Load(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Font '{path}' could not be loaded; using raylib's built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Symbols UI texts use: bullet, ellipsis, euro, arrows, check and cross marks, star, multiplication.
        list.AddRange([0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2714, 0x2717, 0x2605, 0x2764]);
        return list.ToArray();
    }

    public void Dispose()
    {
        var defaultId = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _loaded.Values)
            if (f.Texture.Id != defaultId) Raylib.UnloadFont(f);
        _loaded.Clear();
    }
}
