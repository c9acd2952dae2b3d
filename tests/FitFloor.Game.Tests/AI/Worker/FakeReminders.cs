/*
 * Turns each popup call into a line of one ordered log, so that tests can compare what happened,
 * and in which order, as plain text.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Worker.Hiring;
using _Game.Scripts.Zones.Seams;

namespace FitFloor.Game.Tests.Workers;

/// <summary>The popup manager's reminder: records what was opened, retitled and closed.</summary>
internal sealed class FakeReminders : Behaviour, IUpgradeReminders
{
    public List<string> Log { get; } = new();

    public IZonePopup? OpenUpgradeReminder(IReadOnlyList<string> upgradeKeyNames)
    {
        // Keys keep the order received and are joined without a space, as in "open
        // HireWorker,Cashier".
        Log.Add("open " + string.Join(",", upgradeKeyNames));
        return new Reminder(this);
    }

    private sealed class Reminder(FakeReminders owner) : IZonePopup
    {
        public bool IsLimitedOfferPopup => false;
        public void ChangeTitle(string newTitle) => owner.Log.Add("title " + newTitle);
        public void Close() => owner.Log.Add("close");
    }
}
