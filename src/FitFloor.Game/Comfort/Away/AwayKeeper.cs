using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _Game.Comfort.Options;
using _Game.Hosting;
using _Game.Scripts.Machines;

namespace _Game.Comfort.Away;

/// <summary>
/// Offers, once at start, what the gym earned while the game was closed, and keeps the closing time and the live
/// rate in "away.json" while playing (every <see cref="StampSeconds"/> of real time, on focus loss and on quit).
/// Without a wall clock (headless runs) it does nothing at all.
/// </summary>
public sealed class AwayKeeper : Behaviour
{
    public const float StampSeconds = 30f;

    // A rate measured over less play than this says little; the previous session's stands instead.
    private const double MinMeasuredSeconds = 60;

    private IWallClock? _clock;
    private AwayRecord? _previous;
    private double _sinceStamp;
    private double _played;
    private long _earnedAtStart;
    private int _servedAtStart;
    private int _credited;
    private readonly GymScan _scan = new();

    public ComfortOptions Options { get; set; } = new();

    /// <summary>What was offered at this start; null when nothing was.</summary>
    public AwayOffer? Offer { get; private set; }

    /// <summary>Shows the offer; set by the builder of the comfort screens.</summary>
    public Action<AwayOffer>? ShowOffer { get; set; }

    protected override void Start()
    {
        _clock = WorldServices.Of(World).Find<IWallClock>();
        if (_clock == null) return;
        var stats = GameStats.Of(World);
        _earnedAtStart = stats.MoneyEarned;
        _servedAtStart = stats.CustomersServed;
        _previous = AwayRecord.Load(DataFolder.PersistentDataPath);
        if (Options.AwayEarnings && _previous != null)
        {
            var offer = AwayOffer.Compute(_previous, _clock.UtcNow);
            if (offer.Money > 0)
            {
                Offer = offer;
                ShowOffer?.Invoke(offer);
            }
        }
        Stamp();
    }

    /// <summary>The offer was paid through the money path: its money is not part of the live rate.</summary>
    public void Credited(int amount) => _credited += Math.Max(0, amount);

    protected override void Update()
    {
        if (_clock == null) return;
        _played += World.Time.DeltaTime;
        _sinceStamp += World.Time.UnscaledDeltaTime;
        if (_sinceStamp >= StampSeconds) Stamp();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Stamp();
    }

    protected override void OnApplicationQuit() => Stamp();

    private (int Stocked, int All) CountMachines()
    {
        _scan.Scan(World);
        var stocked = 0;
        foreach (var machine in _scan.AllMachines)
            if (machine is not DefaultMachine stuffFed || stuffFed.IsStocked) stocked++;
        return (stocked, _scan.AllMachines.Count);
    }

    private void Stamp()
    {
        if (_clock == null) return;
        _sinceStamp = 0;
        var (stocked, machines) = CountMachines();
        var record = new AwayRecord { ClosedAtUtc = _clock.UtcNow, StockedMachines = stocked, Machines = machines };
        if (_played >= MinMeasuredSeconds)
        {
            var stats = GameStats.Of(World);
            var minutes = _played / 60.0;
            record = record with
            {
                IncomePerMinute = Math.Max(0, stats.MoneyEarned - _earnedAtStart - _credited) / minutes,
                CustomersPerMinute = (stats.CustomersServed - _servedAtStart) / minutes,
            };
        }
        else if (_previous != null)
        {
            record = record with { IncomePerMinute = _previous.IncomePerMinute, CustomersPerMinute = _previous.CustomersPerMinute };
        }
        record.Save(DataFolder.PersistentDataPath);
    }
}
