using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Money;

namespace _Game.Scripts.Guidance;

/// <summary>
/// A badge at the screen edge, on the line from the screen centre towards the tutorial arrow's target, shown only
/// while that target is off screen (or behind the camera). Its icon points the way out.
/// </summary>
public sealed class OffScreenArrowPointer : Behaviour
{
    /// <summary>Distance of the badge's centre from the left and right screen edges, in reference pixels.</summary>
    public float edgeMargin = 56f;

    /// <summary>Distance from the top edge: below the HUD's money and level bar.</summary>
    public float topMargin = 140f;

    /// <summary>Distance from the bottom edge: above the banner.</summary>
    public float bottomMargin = 110f;

    public UiRect? badge;
    public UiImage? icon;

    protected override void LateUpdate()
    {
        if (badge == null) return;
        var arrow = TutorialArrow.Instance;
        var camera = MoneyServices.MainCamera();
        if (arrow == null || camera == null || !arrow.HasVisibleTarget || arrow.Target == null)
        {
            Hide();
            return;
        }

        var screen = camera.ScreenSize;
        var p = camera.WorldToScreenPoint(arrow.Target.Position + new Vector3(0f, 1f, 0f));
        var point = new Vector2(p.X, p.Y);
        bool behind = p.Z <= 0f;
        if (!behind && point.X >= 0f && point.Y >= 0f && point.X <= screen.X && point.Y <= screen.Y)
        {
            Hide();
            return;
        }

        float scale = badge.ScaleFactor;
        // The badge travels inside the screen less its margins, on the line from that area's centre to the target.
        float left = edgeMargin * scale, right = screen.X - edgeMargin * scale;
        float top = topMargin * scale, bottom = screen.Y - bottomMargin * scale;
        var centre = new Vector2((left + right) * 0.5f, (top + bottom) * 0.5f);
        var dir = point - centre;
        if (behind) dir = -dir;
        if (dir.LengthSquared() < 1e-4f) dir = new Vector2(0f, 1f);
        var half = new Vector2(MathF.Max(1f, (right - left) * 0.5f), MathF.Max(1f, (bottom - top) * 0.5f));
        float t = MathF.Min(half.X / MathF.Max(1e-4f, MathF.Abs(dir.X)), half.Y / MathF.Max(1e-4f, MathF.Abs(dir.Y)));
        var at = centre + dir * t;
        badge.AnchoredPosition = (at - screen * 0.5f) / MathF.Max(0.01f, scale);
        if (icon != null) icon.Sprite = IconFor(dir);
        if (!badge.SceneObject.ActiveSelf) badge.SceneObject.SetActive(true);
    }

    private static string IconFor(Vector2 dir) =>
        MathF.Abs(dir.X) >= MathF.Abs(dir.Y) ? (dir.X < 0f ? "arrow_left" : "arrow_right") : (dir.Y < 0f ? "arrow_up" : "arrow_down");

    private void Hide()
    {
        if (badge != null && badge.SceneObject.ActiveSelf) badge.SceneObject.SetActive(false);
    }
}
