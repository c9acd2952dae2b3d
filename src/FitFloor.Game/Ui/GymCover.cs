using FitFloor.Engine.Scene;
using _Game.Comfort.Closing;
using _Game.Scripts.Popups;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Hosting;

/// <summary>Whether a window stands between the player and the gym: the settings window, a popup or a panel.</summary>
public static class GymCover
{
    public static bool IsCovered(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Singleton.Get<SettingsManager>() is { IsDestroyed: false } settings && settings.SceneObject.ActiveInHierarchy) return true;
        if (PopupManager.Instance?.ShownPopup is { } popup && popup.SceneObject.ActiveInHierarchy) return true;
        var panels = world.LiveComponentsOf<IEscapeClosable>();
        for (int i = 0; i < panels.Count; i++)
            if (panels[i].IsOpen) return true;
        return false;
    }
}
