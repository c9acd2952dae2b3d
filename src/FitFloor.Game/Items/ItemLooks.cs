/*
 * Builds item models out of simple coloured boxes, posts and bars. AddPad comes first: it creates
 * the model group with the glowing pad in it and returns that group, which is then handed to one
 * of the other methods to add the item's own shape. The parts are placed by hand-matched numbers,
 * so changing one size or height usually means moving its neighbours too. Parts are built as
 * non-static, since a claimed item is reparented to the player.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Looks;

namespace _Game.Scripts.Items;

/// <summary>What the items look like on the floor: each stands on a glowing pad, so it reads as something to step on.</summary>
public static class ItemLooks
{
    public static readonly Color PadColor = Color.Hex("#7FE3FF");
    public static readonly Color MagnetRed = Color.Hex("#D9434B");
    public static readonly Color MagnetTip = Color.Hex("#E6E9EE");
    public static readonly Color TerminalBody = Color.Hex("#2E3440");
    public static readonly Color TerminalScreen = Color.Hex("#7FD1AE");
    public static readonly Color JuiceOrange = Color.Hex("#F39A23");
    public static readonly Color JuiceCap = Color.Hex("#3FA34D");

    /// <summary>The pad under every item; returns the group the model is built in.</summary>
    public static SceneObject AddPad(SceneObject item)
    {
        var look = new LookBuilder(item);
        var model = look.Group("Model", Vector3.Zero);
        // The pad hangs under the model group, not the item, so hiding the group hides the pad
        // with it.
        var pad = look.Post("Glow Pad", 1.0f, 0.04f, Vector3.Zero, PadColor, model.Transform, isStatic: false);
        pad.SetMaterial(new Material(PadColor) { Emission = 0.8f });
        pad.CastsShadow = false;
        // Wider than the pad (1.15 against 1.0) but half as high, so it shows only as a faint ring
        // around the edge.
        look.Post("Glow Rim", 1.15f, 0.02f, Vector3.Zero, PadColor.WithAlpha(0.45f), model.Transform, isStatic: false).CastsShadow = false;
        return model;
    }

    /// <summary>A red horseshoe magnet with silver tips, standing upright.</summary>
    public static void AddMagnet(SceneObject model)
    {
        var look = new LookBuilder(model);
        var t = model.Transform;
        look.Box("Arm Left", new Vector3(0.14f, 0.42f, 0.14f), new Vector3(-0.17f, 0.39f, 0f), MagnetRed, parent: t, isStatic: false);
        look.Box("Arm Right", new Vector3(0.14f, 0.42f, 0.14f), new Vector3(0.17f, 0.39f, 0f), MagnetRed, parent: t, isStatic: false);
        // The arms' outer sides lie at 0.17 + 0.07 = 0.24 from the centre, which gives the bar's
        // length of 0.48. Arms end at height 0.60 and the bar starts at 0.58, so no gap shows.
        look.BarX("Bend", 0.16f, 0.48f, new Vector3(0f, 0.66f, 0f), MagnetRed, t, isStatic: false);
        look.Box("Tip Left", new Vector3(0.15f, 0.1f, 0.15f), new Vector3(-0.17f, 0.13f, 0f), MagnetTip, parent: t, isStatic: false);
        look.Box("Tip Right", new Vector3(0.15f, 0.1f, 0.15f), new Vector3(0.17f, 0.13f, 0f), MagnetTip, parent: t, isStatic: false);
    }

    /// <summary>A card terminal with its screen, keys and a card in its slot.</summary>
    public static void AddCardTerminal(SceneObject model)
    {
        var look = new LookBuilder(model);
        var t = model.Transform;
        look.Box("Body", new Vector3(0.34f, 0.5f, 0.16f), new Vector3(0f, 0.3f, 0f), TerminalBody, parent: t, isStatic: false);
        // The body's front face is at z -0.08; centred at -0.085 and 0.02 deep, the screen sticks
        // out by 0.015 and avoids coplanar faces.
        look.Box("Screen", new Vector3(0.26f, 0.14f, 0.02f), new Vector3(0f, 0.43f, -0.085f), TerminalScreen, parent: t, isStatic: false);
        look.Box("Keys", new Vector3(0.24f, 0.16f, 0.02f), new Vector3(0f, 0.2f, -0.085f), Color.Hex("#9AA3B2"), parent: t, isStatic: false);
        // Spans heights 0.53 to 0.67 while the body ends at 0.55, so the card's lower edge sits
        // inside it.
        look.Box("Card", new Vector3(0.22f, 0.14f, 0.02f), new Vector3(0f, 0.6f, 0f), Color.Hex("#F2C14E"), parent: t, isStatic: false);
    }

    /// <summary>An orange juice bottle with a green cap and a white label.</summary>
    public static void AddJuiceBottle(SceneObject model)
    {
        var look = new LookBuilder(model);
        var t = model.Transform;
        // Posts are placed by their base: the bottle starts on the pad's top at 0.04 and ends at
        // 0.48, where the neck begins; the neck ends at 0.60, where the cap begins.
        look.Post("Bottle", 0.26f, 0.44f, new Vector3(0f, 0.04f, 0f), JuiceOrange, t, isStatic: false);
        look.Post("Label", 0.27f, 0.14f, new Vector3(0f, 0.18f, 0f), Color.Hex("#FFF6E5"), t, isStatic: false);
        look.Post("Neck", 0.12f, 0.12f, new Vector3(0f, 0.48f, 0f), JuiceOrange, t, isStatic: false);
        look.Post("Cap", 0.14f, 0.06f, new Vector3(0f, 0.6f, 0f), JuiceCap, t, isStatic: false);
    }

    /// <summary>A golden key standing on its bit.</summary>
    public static void AddKey(SceneObject model)
    {
        var look = new LookBuilder(model);
        var t = model.Transform;
        var gold = Color.Hex("#F2C14E");
        look.Post("Shaft", 0.08f, 0.42f, new Vector3(0f, 0.08f, 0f), gold, t, isStatic: false);
        // Centred at 0.62, the bow reaches down to 0.47 and overlaps the shaft, which ends at
        // 0.50.
        look.BarZ("Bow", 0.3f, 0.07f, new Vector3(0f, 0.62f, 0f), gold, t, isStatic: false);
        look.Box("Bit", new Vector3(0.14f, 0.06f, 0.06f), new Vector3(0.08f, 0.14f, 0f), gold, parent: t, isStatic: false);
    }
}
