using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.AI.Worker.Hiring;

/// <summary>
/// The reminder popup the hire-worker station opens: cards for the upgrades not bought yet. The popup manager
/// implements it; without one no reminder opens.
/// </summary>
public interface IUpgradeReminders
{
    /// <summary>Opens the reminder with the upgrades of these key names (also when there are none); null when none could be opened.</summary>
    IZonePopup? OpenUpgradeReminder(IReadOnlyList<string> upgradeKeyNames);
}
