namespace _Game.Scripts.Popups;

/// <summary>
/// The icons popups draw for the pictures game objects name: a supply rack shows a box, the pool a star. Names
/// not listed are drawn as they are.
/// </summary>
public static class PopupSprites
{
    private static readonly Dictionary<string, string> Icons = new(StringComparer.Ordinal)
    {
        ["stuff"] = "box",
        ["pool"] = "star",
    };

    public static string Resolve(string sprite) => Icons.TryGetValue(sprite ?? "", out var icon) ? icon : sprite ?? "";
}
