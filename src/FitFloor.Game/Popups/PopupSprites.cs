using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Popups;

/// <summary>
/// The icons popups draw for the pictures game objects name, with their colours: a supply rack shows a box (in
/// its own colours), the pool a blue star, worker upgrades a person. Names not listed are drawn as they are, in
/// the ink colour.
/// </summary>
public static class PopupSprites
{
    private static readonly Dictionary<string, (string Icon, Color Tint)> Icons = new(StringComparer.Ordinal)
    {
        ["stuff"] = ("box", Color.White),
        ["box"] = ("box", Color.White),
        ["coin"] = ("coin", Color.White),
        ["pool"] = ("star", Color.Hex("#4FA3E0")),
        ["upgrade_move_speed"] = ("arrow_down", Color.Hex("#5BBE7A")),
        ["upgrade_bag_size"] = ("box", Color.White),
        ["upgrade_collect_speed"] = ("box", Color.White),
        ["upgrade_hire_worker"] = ("person", Color.Hex("#4FA3E0")),
        ["upgrade_worker_speed"] = ("person", Color.Hex("#5BBE7A")),
        ["upgrade_worker_capacity"] = ("person", Color.Hex("#F0955A")),
        ["upgrade_cashier"] = ("coin", Color.White),
    };

    public static string Resolve(string sprite) => Icons.TryGetValue(sprite ?? "", out var icon) ? icon.Icon : sprite ?? "";

    public static Color TintOf(string sprite) => Icons.TryGetValue(sprite ?? "", out var icon) ? icon.Tint : _Game.Hosting.UiPalette.Ink;
}
