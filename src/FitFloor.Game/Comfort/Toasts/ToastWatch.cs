using System.Globalization;
using FitFloor.Engine.Scene;
using _Game.Comfort.Backups;
using _Game.Hosting;
using _Game.Scripts.Machines;
using _Game.Scripts.Managers;
using _Game.Scripts.Zones.Purchase;
using _TalvexCore.Scripts.Managers;

namespace _Game.Comfort.Toasts;

/// <summary>
/// Looks at the gym once a second and posts what a player would want to hear about: a zone the money now covers
/// (each once a session), an expansion that can be bought, a machine whose money spots are full, a worker hired,
/// and, once, that progress was resumed from a backup.
/// </summary>
public sealed class ToastWatch : Behaviour
{
    private const double LookSeconds = 1.0;

    private readonly HashSet<string> _announced = new(StringComparer.Ordinal);
    private readonly HashSet<DefaultMachine> _blocked = new();
    private readonly GymScan _scan = new();
    private double _nextLook;
    private int _workers;
    private ScoreManager? _score;
    private bool _noticeChecked;

    public ToastFeed? Feed { get; set; }

    protected override void Start() => _workers = GameStats.Of(World).Workers;

    protected override void Update()
    {
        var now = World.Time.UnscaledTime;
        if (Feed == null || now < _nextLook) return;
        _nextLook = now + LookSeconds;
        if (!_noticeChecked) CheckBackupNotice(Feed);
        _scan.Scan(World);
        LookAtZones(Feed);
        LookAtMachines(Feed);
        var workers = GameStats.Of(World).Workers;
        if (workers > _workers) Feed.Post(ToastKind.WorkerHired, workers == 1 ? "A worker was hired" : $"A worker was hired: {workers} at work");
        _workers = workers;
    }

    private void CheckBackupNotice(ToastFeed feed)
    {
        var manager = World.FindObjectOfType<GameManager>();
        if (manager is not { IsInitialized: true }) return;
        _noticeChecked = true;
        // A player who chose the backup at start needs no notice of it.
        if (manager.InGameSaveManager?.RestoredFromBackup is { } backup && BackupOffer.Of(World) == null)
            feed.Post(ToastKind.Notice, "The save was damaged: resumed from backup " + Path.GetFileNameWithoutExtension(backup));
    }

    private void LookAtZones(ToastFeed feed)
    {
        _score ??= World.FindObjectOfType<ScoreManager>();
        if (_score is not { } score) return;
        foreach (var zone in _scan.Zones)
        {
            if (zone.IsPurchased || zone.RemainingMoney > score.GameScore || !_announced.Add(zone.myData.ID)) continue;
            var price = zone.RemainingMoney.ToString(CultureInfo.InvariantCulture);
            if (zone is Expand) feed.Post(ToastKind.ExpansionReady, $"An expansion is ready: ${price}");
            else feed.Post(ToastKind.ZoneAffordable, zone is BaseStoreSection ? $"You can open a new area: ${price}" : $"You can buy a new machine: ${price}");
        }
    }

    private void LookAtMachines(ToastFeed feed)
    {
        foreach (var machine in _scan.Machines)
        {
            if (!machine.IsBlocked)
            {
                _blocked.Remove(machine);
                continue;
            }
            if (_blocked.Add(machine)) feed.Post(ToastKind.MachineBlocked, "A machine is blocked: collect its money");
        }
        if (_blocked.Count > _scan.Machines.Count) _blocked.RemoveWhere(m => m.IsDestroyed);
    }
}
