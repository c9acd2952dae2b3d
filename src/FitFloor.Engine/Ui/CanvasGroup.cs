/*
 * Combines the groups on a UI object and its ancestors, walking up to the root on each call;
 * nothing is cached, so a changed property counts from the next query.
 */
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>Fades and gates a whole UI subtree: alpha, interactable and whether it catches the pointer.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// Multiplies the alphas met on the way up: 0.5 inside 0.5 gives 0.25, and no enabled group
    /// gives 1.
    /// </summary>
    public static float AlphaOf(SceneObject obj)
    {
        float a = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled) a *= g.Alpha;
        }
        return a;
    }

    public static bool InteractableOf(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            // One enabled group that refuses settles it; a group nested deeper cannot turn
            // interaction back on.
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }

    public static bool BlocksRaycastsOf(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.BlocksRaycasts) return false;
        }
        return true;
    }
}
