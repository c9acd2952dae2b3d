using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Autoplay;

/// <summary>
/// Finds a popup the bot has no use for and its way out: a clickable button named as a close button ("Close",
/// "CloseButton", "X"). A button that is still there after being clicked is left alone for a while, so a panel
/// that does not go away cannot hold the bot.
/// </summary>
public sealed class PopupCloser
{
    private readonly TargetCooldowns _ignored = new();

    public UiButton? FindCloseButton(World world, double now)
    {
        ArgumentNullException.ThrowIfNull(world);
        _ignored.Prune(now);
        UiButton? found = null;
        foreach (var button in world.FindObjectsOfType<UiButton>())
        {
            if (!IsCloseName(button.SceneObject.Name) || _ignored.IsResting(button, now)) continue;
            if (!PointerClicker.IsClickable(world, button, out _)) continue;
            found = button;
            break;
        }
        return found;
    }

    /// <summary>The bot clicked <paramref name="button"/>; if it is still offered a little later it is ignored for a while.</summary>
    public void Clicked(UiButton button, double now, double ignoreSeconds = 3) => _ignored.Rest(button, now, ignoreSeconds);

    public static bool IsCloseName(string name) =>
        name.Contains("close", StringComparison.OrdinalIgnoreCase) || string.Equals(name, "X", StringComparison.OrdinalIgnoreCase);
}
