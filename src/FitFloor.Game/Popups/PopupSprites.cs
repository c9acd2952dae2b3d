using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Popups;

/// <summary>
/// The icons popups draw for the pictures game objects name, with their colours: a supply rack shows a box (in
/// its own colours), the pool a blue star. The upgrades have pictures of their own, drawn in their own colours.
/// Other names not listed are drawn as they are, in the ink colour.
/// </summary>
public static class PopupSprites
{
    private static readonly Dictionary<string, (string Icon, Color Tint)> Icons = new(StringComparer.Ordinal)
    {
        ["stuff"] = ("box", Color.White),
        ["box"] = ("box", Color.White),
        ["coin"] = ("coin", Color.White),
        ["pool"] = ("star", Color.Hex("#4FA3E0")),
        ["item_magnet"] = ("dollar", Color.Hex("#D9434B")),
        ["item_pos"] = ("dollar", Color.Hex("#3F6FB8")),
        ["item_juice"] = ("circle", Color.Hex("#F39A23")),
    };

    public static string Resolve(string sprite) => Icons.TryGetValue(sprite ?? "", out var icon) ? icon.Icon : sprite ?? "";

    public static Color TintOf(string sprite)
    {
        if (Icons.TryGetValue(sprite ?? "", out var icon)) return icon.Tint;
        return sprite != null && sprite.StartsWith(UpgradePicturePrefix, StringComparison.Ordinal) ? Color.White : _Game.Hosting.UiPalette.Ink;
    }

    /// <summary>The names of the upgrades' own pictures begin with it.</summary>
    public const string UpgradePicturePrefix = "upgrade_";
}
