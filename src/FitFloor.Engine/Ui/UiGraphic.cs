using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>Something drawn in a UI rectangle; when it is a raycast target, it catches the pointer.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => SceneObject.GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>Colour alpha times every enclosing canvas group's alpha.</summary>
    public float EffectiveAlpha => Color.A * CanvasGroup.AlphaOf(SceneObject);
}
