using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Hosting;

namespace _Game.Scripts.Guidance;

/// <summary>
/// The arrow's looks in the HUD's colours: a flat chevron on the floor beside the character that turns towards the
/// target, a bobbing arrow with a ring standing over the target, and a badge at the screen edge for a target off
/// screen.
/// </summary>
public static class TutorialArrowLooks
{
    public const int PointerSortOrder = 20;

    private static readonly Color Head = UiPalette.Coin;
    private static readonly Color Trim = UiPalette.Retry;

    public static SceneObject Pointer(SceneObject parent)
    {
        var pointer = Empty(parent, "Arrow Pointer", Vector3.Zero);
        var chevron = Shape(pointer, "Chevron", MeshShape.Cone, new Vector3(0f, 0.06f, 1.15f), new Vector3(0.62f, 0.55f, 0.1f), Head);
        // The cone stands along +Y; lying it down points its tip along +Z, the pointer's forward.
        chevron.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        pointer.SetActive(false);
        return pointer;
    }

    public static SceneObject Mark(SceneObject parent)
    {
        var mark = Empty(parent, "Arrow Mark", Vector3.Zero);
        Shape(mark, "Ring", MeshShape.Ring, new Vector3(0f, 0.04f, 0f), new Vector3(1.7f, 1f, 1.7f), Trim);
        // Leaned 30° away from the camera, which looks down on the floor at a slant, so the arrow shows its side.
        var lean = Empty(mark, "Lean", Vector3.Zero);
        lean.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathF.PI / 180f);
        var bob = Empty(lean, "Bob", Vector3.Zero);
        bob.AddComponent<ArrowBob>();
        Shape(bob, "Shaft", MeshShape.Box, new Vector3(0f, 2.65f, 0f), new Vector3(0.34f, 0.9f, 0.34f), Head);
        var head = Shape(bob, "Head", MeshShape.Cone, new Vector3(0f, 2.2f, 0f), new Vector3(1.05f, 0.85f, 1.05f), Head);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Shape(bob, "Collar", MeshShape.Cylinder, new Vector3(0f, 2.23f, 0f), new Vector3(1.1f, 0.08f, 1.1f), Trim);
        mark.SetActive(false);
        return mark;
    }

    public static OffScreenArrowPointer OffScreenPointer(SceneObject parent)
    {
        var canvas = parent.World.CreateObject("Arrow Edge Pointer", parent.Transform);
        canvas.AddComponent<Canvas>(c => c.SortOrder = PointerSortOrder);
        canvas.AddComponent<UiRect>().Stretch();
        var badge = UiKit.Panel(canvas, "Badge", UiKit.Centre, new Vector2(78f, 78f), Vector2.Zero, Head, 39f);
        badge.OutlineWidth = 3f;
        badge.OutlineColor = UiPalette.OnButton;
        var icon = UiKit.Icon(badge.SceneObject, "Icon", "arrow_right", UiKit.Centre, new Vector2(46f, 46f), Vector2.Zero, UiPalette.Ink);
        var rect = badge.SceneObject.GetComponent<UiRect>();
        badge.SceneObject.SetActive(false);
        return canvas.AddComponent<OffScreenArrowPointer>(p =>
        {
            p.badge = rect;
            p.icon = icon;
        });
    }

    private static SceneObject Empty(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    private static SceneObject Shape(SceneObject parent, string name, MeshShape shape, Vector3 localPosition, Vector3 scale, Color colour)
    {
        var obj = Empty(parent, name, localPosition);
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(colour) { Unlit = false, Emission = 0.35f };
            r.CastsShadow = false;
        });
        return obj;
    }
}
