using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Autoplay;

/// <summary>
/// Finds a popup the bot has no use for and its way out: a clickable button named as a close button ("Close",
/// "CloseButton", "X") on any canvas, topmost canvas first. A button it has just clicked is left alone for a few
/// seconds, so a panel that does not go away cannot hold the bot.
/// </summary>
public sealed class PopupCloser
{
    private readonly TargetCooldowns _ignored = new();
    private World? _world;
    private double _now;

    public UiButton? FindCloseButton(World world, double now)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ignored.Prune(now);
        _world = world;
        _now = now;
        var canvases = UiRegistry.For(world).Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (Search(canvas.SceneObject) is { } found) return found;
        }
        return null;
    }

    /// <summary>The bot clicked <paramref name="button"/>; it is ignored for <paramref name="ignoreSeconds"/> from now.</summary>
    public void Clicked(UiButton button, double now, double ignoreSeconds = 3) => _ignored.Rest(button, now, ignoreSeconds);

    public static bool IsCloseName(string name) =>
        name.Contains("close", StringComparison.OrdinalIgnoreCase) || string.Equals(name, "X", StringComparison.OrdinalIgnoreCase);

    private UiButton? Search(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (IsCloseName(obj.Name) && obj.GetComponent<UiButton>() is { } button && !_ignored.IsResting(button, _now)
            && PointerClicker.IsClickable(_world!, button, out _))
            return button;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (Search(children[i].SceneObject) is { } found) return found;
        return null;
    }
}
