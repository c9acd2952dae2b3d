/*
 * Builds zone visuals in code by hanging small primitive meshes and text labels under a parent
 * scene object. Child creates and places an object; Part and Label add a renderer or a label to
 * one. DashedOutline and Icon compose whole figures from Part, each under its own holder object,
 * so a figure moves as one. No state is kept between calls, so calling twice builds a second copy.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Looks;

/// <summary>Small shaped parts the zone looks are made of.</summary>
public static class ZoneParts
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>
    /// Size becomes the object's local scale, so it is measured along the shape's own axes, before
    /// any rotation. Only a yaw can be passed; callers needing another tilt set it on the returned
    /// renderer's transform.
    /// </summary>
    public static MeshRenderer Part(SceneObject parent, string name, MeshShape shape, Vector3 localPosition, Vector3 size, Color color,
        bool isStatic = true, bool shadow = true, float yawDegrees = 0f, bool unlit = false)
    {
        var obj = Child(parent, name, localPosition);
        obj.Transform.LocalScale = size;
        if (yawDegrees != 0f) obj.Transform.LocalRotation = Quat.Yaw(yawDegrees);
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            // A new material per part, so altering one part's material later leaves its siblings
            // alone.
            r.Material = new Material(color) { Unlit = unlit };
            r.IsStatic = isStatic;
            r.CastsShadow = shadow;
        });
    }

    public static WorldLabel Label(SceneObject parent, string name, Vector3 localPosition, string text, float size, Color color, bool billboard)
    {
        var obj = Child(parent, name, localPosition);
        return obj.AddComponent<WorldLabel>(l =>
        {
            l.Text = text;
            l.Size = size;
            l.Color = color;
            l.Billboard = billboard;
        });
    }

    /// <summary>A dashed line round a <paramref name="width"/> × <paramref name="depth"/> rectangle on the floor.</summary>
    public static void DashedOutline(SceneObject parent, float width, float depth, Color color, float y = 0.025f)
    {
        const float dash = 0.32f, gap = 0.16f, thickness = 0.07f;
        var outline = Child(parent, "Outline", Vector3.Zero);
        void Edge(float length, bool alongX, float offset)
        {
            // Each dash needs 0.48 with its gap, except the last, which needs no gap; hence the
            // added gap. Length 1.93 gives 2.09 / 0.48, so 4 dashes. The minimum of 1 keeps a dash
            // on edges too short for one.
            int count = Math.Max(1, (int)MathF.Floor((length + gap) / (dash + gap)));
            float used = count * dash + (count - 1) * gap;
            // Centres the row, sharing the leftover between both ends: 4 dashes use 1.76, so their
            // centres run from -0.72 to 0.72.
            float start = -used / 2f + dash / 2f;
            for (int i = 0; i < count; i++)
            {
                float along = start + i * (dash + gap);
                var at = alongX ? new Vector3(along, y, offset) : new Vector3(offset, y, along);
                var size = alongX ? new Vector3(dash, 0.01f, thickness) : new Vector3(thickness, 0.01f, dash);
                Part(outline, "Dash", MeshShape.Box, at, size, color, shadow: false, unlit: true);
            }
        }
        // Half a thickness inward puts the line's outer side on the rectangle's border instead of
        // across it.
        Edge(width - thickness, alongX: true, offset: depth / 2f - thickness / 2f);
        Edge(width - thickness, alongX: true, offset: -depth / 2f + thickness / 2f);
        // The sides give up both rows' thickness plus a gap at each end, so their dashes do not
        // run into the corners: depth 2 leaves 1.54, which holds 3 dashes.
        Edge(depth - thickness * 2f - gap * 2f, alongX: false, offset: width / 2f - thickness / 2f);
        Edge(depth - thickness * 2f - gap * 2f, alongX: false, offset: -width / 2f + thickness / 2f);
    }

    /// <summary>A small standing icon, about half a unit tall, centred on <paramref name="localPosition"/>.</summary>
    public static void Icon(SceneObject parent, ZoneIcon icon, Vector3 localPosition)
    {
        // Leaves before the holder is created, so no empty object is added.
        if (icon == ZoneIcon.None) return;
        // Parts sit at heights from 0.05 to 0.345 above this holder, so the given position is the
        // icon's foot rather than its middle.
        var root = Child(parent, "Icon " + icon, localPosition);
        var gold = ZonePalette.Icon;
        var dark = ZonePalette.IconDark;
        switch (icon)
        {
            case ZoneIcon.Coin:
                Part(root, "Coin", MeshShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.45f, 0.08f, 0.45f), gold);
                Part(root, "Coin Face", MeshShape.Cylinder, new Vector3(0f, 0.345f, 0f), new Vector3(0.3f, 0.02f, 0.3f), Color.Hex("#F7D06B"));
                break;
            case ZoneIcon.Plus:
                // Both bars share height and colour, so their overlap in the middle does not show.
                Part(root, "Plus Bar", MeshShape.Box, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.1f, 0.14f), gold);
                Part(root, "Plus Post", MeshShape.Box, new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.1f, 0.5f), gold);
                break;
            case ZoneIcon.Arrow:
                Part(root, "Arrow Shaft", MeshShape.Box, new Vector3(0f, 0.05f, -0.12f), new Vector3(0.16f, 0.08f, 0.36f), gold);
                // The quarter turn about X lays the cone along Z, so 0.36 is its length and 0.1
                // its height. It starts at 0.06, where the shaft ends (-0.12 + 0.18).
                var head = Part(root, "Arrow Head", MeshShape.Cone, new Vector3(0f, 0.05f, 0.06f), new Vector3(0.42f, 0.36f, 0.1f), gold);
                head.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
                break;
            case ZoneIcon.Dumbbell:
                // The quarter turn about Z lays the cylinder along X, making 0.6 the bar's length;
                // the weights turn alike, so their 0.08 is thickness along the bar.
                Part(root, "Bar", MeshShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.06f, 0.6f, 0.06f), dark, yawDegrees: 0f)
                    .Transform.LocalRotation = Quat.Euler(0f, 0f, 90f);
                Part(root, "Weight L", MeshShape.Cylinder, new Vector3(-0.22f, 0.12f, 0f), new Vector3(0.24f, 0.08f, 0.24f), gold)
                    .Transform.LocalRotation = Quat.Euler(0f, 0f, 90f);
                Part(root, "Weight R", MeshShape.Cylinder, new Vector3(0.22f, 0.12f, 0f), new Vector3(0.24f, 0.08f, 0.24f), gold)
                    .Transform.LocalRotation = Quat.Euler(0f, 0f, 90f);
                break;
            case ZoneIcon.Drop:
                Part(root, "Drop", MeshShape.Sphere, new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Color.Hex("#5AB1D8"));
                // Narrower than the ball and set 0.08 above its centre, so the cone's base is
                // hidden inside and its point shows.
                Part(root, "Drop Tip", MeshShape.Cone, new Vector3(0f, 0.26f, 0f), new Vector3(0.22f, 0.2f, 0.22f), Color.Hex("#5AB1D8"));
                break;
        }
    }
}
