using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Purchase;

namespace _Game.Scripts.Zones.Looks;

/// <summary>
/// A purchase zone's look: a soft floor patch with a dashed white outline, an icon, the price "$ 250" lying on the
/// floor in front of it, and the loading ring. Everything lies under one "Visuals" object, so a section can hide
/// it in one go once bought.
/// </summary>
public static class PurchasePatchLooks
{
    public const float DefaultSize = 2.4f;
    public const string VisualsName = "Visuals";
    public const string EmojiAnchorName = "Emoji Anchor";

    public static PatchParts Build(SceneObject zone, float size, Color patchColor, ZoneIcon icon, int price)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var visuals = ZoneParts.Child(zone, VisualsName, Vector3.Zero);
        var floor = ZoneParts.Part(visuals, "Patch", MeshShape.Box, new Vector3(0f, 0.012f, 0f), new Vector3(size, 0.02f, size),
            patchColor, isStatic: false, shadow: false);
        ZoneParts.DashedOutline(visuals, size - 0.12f, size - 0.12f, ZonePalette.Dash);
        ZoneParts.Icon(visuals, icon, new Vector3(0f, 0.03f, size * 0.18f));
        var label = ZoneParts.Label(visuals, "Price", new Vector3(0f, 0.04f, -size * 0.22f), "", size * 0.19f, ZonePalette.Price, billboard: false);
        label.SetNumber(price, PurchaseZoneBase.MoneyTextPrefix);
        var ring = LoadingRing.Create(visuals.Transform, size * 0.78f, ZonePalette.Ring, ZonePalette.RingFill);
        var anchor = ZoneParts.Child(zone, EmojiAnchorName, new Vector3(0f, 1.8f, 0f)).Transform;
        return new PatchParts(visuals, floor, label, ring, anchor);
    }

    /// <summary>The patch colour while the character stands on it.</summary>
    public static Material ActiveMaterial() => new(ZonePalette.PatchActive);
}
