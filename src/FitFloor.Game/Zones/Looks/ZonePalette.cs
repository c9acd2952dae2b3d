/*
 * Holds the zone colours as shared fields, parsed from hex strings once when the type is
 * initialised. ZoneParts.Icon reads its two icon tones from here, while the other helpers there
 * are handed a colour by their caller.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Zones.Looks;

/// <summary>The soft colours of the floor zones, racks and barriers.</summary>
public static class ZonePalette
{
    public static readonly Color Patch = Color.Hex("#CFE4EC");
    public static readonly Color PatchActive = Color.Hex("#FFE9A8");
    public static readonly Color Dash = Color.Hex("#FFFFFF");
    public static readonly Color Price = Color.Hex("#FFFFFF");
    public static readonly Color Ring = Color.Hex("#FFFFFF");
    public static readonly Color RingFill = Color.Hex("#7BD389");
    /// <summary>
    /// Tints the coin, plus, arrow and dumbbell weights together; the coin's face and the drop use
    /// literals in ZoneParts.Icon, so they do not follow a change here.
    /// </summary>
    public static readonly Color Icon = Color.Hex("#F2B134");
    /// <summary>
    /// Within ZoneParts this colours the dumbbell's bar.
    /// </summary>
    public static readonly Color IconDark = Color.Hex("#4A5A6A");
    public static readonly Color RackPatch = Color.Hex("#D6E9D2");
    public static readonly Color UpgradePatch = Color.Hex("#E2D6F0");
    public static readonly Color DepositPatch = Color.Hex("#F3DCCB");
    public static readonly Color Metal = Color.Hex("#C3C8CE");
    public static readonly Color MetalDark = Color.Hex("#6E7A86");
    public static readonly Color AdBadge = Color.Hex("#F28C38");
    public static readonly Color StripeLight = Color.Hex("#F2C14E");
    public static readonly Color StripeDark = Color.Hex("#4A4E69");
    public static readonly Color Sign = Color.Hex("#FDFBF6");
    public static readonly Color SignText = Color.Hex("#3D405B");
}
