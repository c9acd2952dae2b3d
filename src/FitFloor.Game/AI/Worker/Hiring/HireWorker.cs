using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Worker.Upgrades;
using _Game.Scripts.Players;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.AI.Worker.Hiring;

/// <summary>
/// The hire-worker station: while the character stands on it, a reminder shows the worker and cashier upgrades
/// not bought yet. Once a worker has been hired and the cashier bought, the station's parent object goes for good
/// (on the purchase, or at the next start of the game).
/// </summary>
public sealed class HireWorker : ZoneBase<Player>
{
    public const string ReminderTitle = "Upgrade";

    private readonly List<string> _notBought = new(2);
    private IWorkerUpgrades? _upgrades;
    private IZonePopup? _lastReminder;

    /// <summary>The reminder this station opened and has not closed yet.</summary>
    public IZonePopup? LastReminder => _lastReminder;

    protected override void OnEnable()
    {
        _upgrades = WorkerUpgradesLookup.Find(World);
        _upgrades.OnWorkerUpgradesChanged += CheckRemoval;
        CheckRemoval(this, EventArgs.Empty);
    }

    protected override void OnDisable()
    {
        if (_upgrades != null) _upgrades.OnWorkerUpgradesChanged -= CheckRemoval;
        CloseReminder();
    }

    protected override void Update()
    {
        if (_upgrades != null) WorkerUpgradesLookup.Poll(_upgrades);
    }

    protected override void CheckEnter(Collider other, Player[] targets)
    {
        if (_upgrades == null) return;
        _notBought.Clear();
        if (_upgrades.WorkerCount <= 0) _notBought.Add(UpgradeKeys.HireWorker);
        if (!_upgrades.IsCashierBought) _notBought.Add(UpgradeKeys.Cashier);
        CloseReminder();
        _lastReminder = World.FindObjectOfType<IUpgradeReminders>()?.OpenUpgradeReminder(_notBought.ToArray());
        _lastReminder?.ChangeTitle(ReminderTitle);
    }

    protected override void CheckExit(Collider other, Player[] targets) => CloseReminder();

    /// <summary>A worker hired and the cashier bought at least once: the station's parent object goes.</summary>
    private void CheckRemoval(object? sender, EventArgs args)
    {
        if (_upgrades is not { WorkerCount: > 0, IsCashierBought: true }) return;
        Destroy(Transform.Parent?.SceneObject ?? SceneObject);
    }

    private void CloseReminder()
    {
        var reminder = _lastReminder;
        _lastReminder = null;
        reminder?.Close();
    }
}
