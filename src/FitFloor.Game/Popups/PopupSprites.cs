using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Popups;

/// <summary>
/// The icons popups draw for the pictures game objects name, with their colours: a supply rack shows a box (in
/// its own colours), the pool a blue star. Names not listed are drawn as they are, in the ink colour.
/// </summary>
public static class PopupSprites
{
    private static readonly Dictionary<string, (string Icon, Color Tint)> Icons = new(StringComparer.Ordinal)
    {
        ["stuff"] = ("box", Color.White),
        ["box"] = ("box", Color.White),
        ["coin"] = ("coin", Color.White),
        ["pool"] = ("star", Color.Hex("#4FA3E0")),
    };

    public static string Resolve(string sprite) => Icons.TryGetValue(sprite ?? "", out var icon) ? icon.Icon : sprite ?? "";

    public static Color TintOf(string sprite) => Icons.TryGetValue(sprite ?? "", out var icon) ? icon.Tint : _Game.Hosting.UiPalette.Ink;
}
