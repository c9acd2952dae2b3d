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
    /// <summary>Distance of the badge's centre from the screen edge, in reference pixels.</summary>
    public float edgeMargin = 56f;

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

        var centre = screen * 0.5f;
        var dir = point - centre;
        if (behind) dir = -dir;
        if (dir.LengthSquared() < 1e-4f) dir = new Vector2(0f, 1f);
        float scale = badge.ScaleFactor;
        float margin = edgeMargin * scale;
        var half = new Vector2(MathF.Max(1f, centre.X - margin), MathF.Max(1f, centre.Y - margin));
        float t = MathF.Min(half.X / MathF.Max(1e-4f, MathF.Abs(dir.X)), half.Y / MathF.Max(1e-4f, MathF.Abs(dir.Y)));
        var at = centre + dir * t;
        badge.AnchoredPosition = (at - centre) / MathF.Max(0.01f, scale);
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
