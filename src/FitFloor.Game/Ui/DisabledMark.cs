using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Hosting;

/// <summary>
/// A lock badge on a button's corner while the button is drawn faded (too dear, or not available now), so the state
/// reads from the shape as well as from the colour. A button kept in its colour while done (a tick, MAX) shows none.
/// </summary>
public sealed class DisabledMark : Behaviour
{
    public const string MarkName = "LockMark";
    public const float Size = 28f;

    public UiButton? button;
    public SceneObject? mark;

    public bool Showing => mark is { ActiveSelf: true };

    public static DisabledMark AddTo(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var badge = UiKit.Element(button.SceneObject, MarkName, UiKit.TopRight, new Vector2(Size), new Vector2(Size * 0.3f, -Size * 0.3f));
        badge.AddComponent<UiImage>(i =>
        {
            i.Sprite = "circle";
            i.Color = UiPalette.Ink;
            i.RaycastTarget = false;
        });
        UiKit.Icon(badge, "Lock", "lock", UiKit.Centre, new Vector2(Size * 0.6f), Vector2.Zero, Color.White);
        badge.SetActive(false);
        return button.SceneObject.AddComponent<DisabledMark>(m =>
        {
            m.button = button;
            m.mark = badge;
        });
    }

    protected override void LateUpdate()
    {
        // Interactable, not IsInteractableNow: a card fading in is not locked, and its badges must not blink.
        var show = button is { Interactable: false } b && b.DisabledTint != Color.White;
        if (mark != null && mark.ActiveSelf != show) mark.SetActive(show);
    }
}
