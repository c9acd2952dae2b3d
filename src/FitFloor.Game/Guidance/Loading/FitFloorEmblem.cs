using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Guidance.Loading;

/// <summary>The game's mark, made of UI shapes: a dumbbell on a green rounded tile, with "FitFloor" under it.</summary>
public static class FitFloorEmblem
{
    public const string GameName = "FitFloor";
    public static readonly Color Backdrop = Color.Hex("#F4EFE6");
    public static readonly Color Metal = Color.Hex("#2E3A45");

    /// <summary>The mark centred <paramref name="offset"/> from the middle of <paramref name="parent"/>; <paramref name="scale"/> 1 is a 200-pixel tile.</summary>
    public static SceneObject Build(SceneObject parent, Vector2 offset, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Element(parent, "Emblem", Centre, new Vector2(200, 200) * scale, offset);
        var tile = Panel(root, "Tile", Centre, new Vector2(200, 200) * scale, Vector2.Zero, UiPalette.Go, 44f * scale);
        tile.OutlineWidth = 4f * scale;
        tile.OutlineColor = Color.White.WithAlpha(0.8f);
        var t = tile.SceneObject;
        Panel(t, "Bar", Centre, new Vector2(128, 14) * scale, Vector2.Zero, Color.White, 7f * scale);
        foreach (var side in new[] { -1f, 1f })
        {
            Panel(t, side < 0 ? "PlateLeft" : "PlateRight", Centre, new Vector2(26, 92) * scale, new Vector2(side * 52, 0) * scale, Color.White, 10f * scale);
            Panel(t, side < 0 ? "CapLeft" : "CapRight", Centre, new Vector2(16, 58) * scale, new Vector2(side * 76, 0) * scale, Color.White, 7f * scale);
        }
        // The floor line under the dumbbell: the "floor" of the name.
        Panel(t, "Floor", BottomCentre, new Vector2(150, 8) * scale, new Vector2(0, -30) * scale, UiPalette.Coin, 4f * scale);
        return root;
    }

    /// <summary>The game's name in large letters.</summary>
    public static void Name(SceneObject parent, Vector2 offset, float fontSize) =>
        Text(parent, "GameName", GameName, Centre, new Vector2(900, fontSize * 1.3f), offset, fontSize, Metal);
}
