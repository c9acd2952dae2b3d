using FitFloor.Engine.Scene;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;

namespace _Game.Comfort.Closing;

/// <summary>Closes whatever Esc should close first: the open panel or the popup drawn highest.</summary>
public static class EscapeClosing
{
    /// <summary>Closes the top-most open panel or popup; false when nothing was open.</summary>
    public static bool CloseTop(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        IEscapeClosable? top = null;
        foreach (var panel in world.FindObjectsOfType<IEscapeClosable>())
            if (panel.IsOpen && (top == null || panel.Layer > top.Layer)) top = panel;

        if (top is { Layer: > PopupManagerBuilder.PopupSortOrder })
        {
            top.Close();
            return true;
        }
        if (PopupManager.Instance is { } popups && popups.CloseTopPopup()) return true;
        top?.Close();
        return top != null;
    }
}
