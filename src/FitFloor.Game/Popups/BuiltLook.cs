using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Popups;

/// <summary>
/// How a part of a popup looked when it was built: which of its objects show, their texts, pictures, colours,
/// places, sizes and scales, and which buttons take presses. A popup or card kept for its next opening puts it
/// back, so that opening starts from exactly what a new one would, whatever the last opening changed.
/// </summary>
/// <remarks>Taken once, when built; putting it back allocates nothing.</remarks>
public sealed class BuiltLook
{
    private readonly (SceneObject Object, bool Active, Vector3 Scale)[] _objects;
    private readonly (UiText Text, string Value, Color Colour)[] _texts;
    private readonly (UiImage Image, string Sprite, Color Colour, float Fill)[] _images;
    private readonly (UiRect Rect, Vector2 Position, Vector2 Size)[] _rects;
    private readonly (UiButton Button, bool Interactable, Color DisabledTint)[] _buttons;
    private readonly (CanvasGroup Group, float Alpha)[] _groups;

    private BuiltLook(SceneObject root)
    {
        var objects = new List<(SceneObject, bool, Vector3)>();
        Collect(root.Transform, objects);
        _objects = [.. objects];
        _texts = Array.ConvertAll(root.GetComponentsInChildren<UiText>(includeInactive: true), t => (t, t.Text, t.Color));
        _images = Array.ConvertAll(root.GetComponentsInChildren<UiImage>(includeInactive: true), i => (i, i.Sprite, i.Color, i.FillAmount));
        _rects = Array.ConvertAll(root.GetComponentsInChildren<UiRect>(includeInactive: true), r => (r, r.AnchoredPosition, r.SizeDelta));
        _buttons = Array.ConvertAll(root.GetComponentsInChildren<UiButton>(includeInactive: true), b => (b, b.Interactable, b.DisabledTint));
        _groups = Array.ConvertAll(root.GetComponentsInChildren<CanvasGroup>(includeInactive: true), g => (g, g.Alpha));
    }

    /// <summary>The look of <paramref name="root"/> and everything under it, as it is now.</summary>
    public static BuiltLook Of(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return new BuiltLook(root);
    }

    /// <summary>
    /// Puts the look back on what is still there, all but whether the root itself shows; objects added since are
    /// left as they are.
    /// </summary>
    public void Restore()
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            var (obj, active, scale) = _objects[i];
            if (obj.IsDestroyed) continue;
            // Whether the whole part shows is its owner's call.
            if (i > 0) obj.SetActive(active);
            obj.Transform.LocalScale = scale;
        }
        foreach (var (text, value, colour) in _texts)
        {
            text.Text = value;
            text.Color = colour;
        }
        foreach (var (image, sprite, colour, fill) in _images)
        {
            image.Sprite = sprite;
            image.Color = colour;
            image.FillAmount = fill;
        }
        foreach (var (rect, position, size) in _rects)
        {
            rect.AnchoredPosition = position;
            rect.SizeDelta = size;
        }
        foreach (var (button, interactable, disabledTint) in _buttons)
        {
            button.Interactable = interactable;
            button.DisabledTint = disabledTint;
        }
        foreach (var (group, alpha) in _groups) group.Alpha = alpha;
    }

    private static void Collect(Transform transform, List<(SceneObject, bool, Vector3)> into)
    {
        into.Add((transform.SceneObject, transform.SceneObject.ActiveSelf, transform.LocalScale));
        for (int i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i), into);
    }
}
