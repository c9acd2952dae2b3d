using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.Managers;
using _Game.Scripts.Monetization;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>
/// Plays the gym's guided steps one at a time as beacons release them, and keeps its progress in the save record:
/// <c>sequenceTargetCount</c> (the next step) and <c>sequenceBeaconCount</c> (beacons consumed). On a later start
/// every step already played is re-applied silently.
/// </summary>
/// <remarks>
/// The first <see cref="arrowChainSteps"/> steps belong to the tutorial arrow's own chain, which keeps its index in
/// the same save field; the manager takes over where the chain left that field, and once the first-run start is
/// behind the player the chain is over, so the manager starts after it.
/// </remarks>
public sealed class SequenceManager : Behaviour
{
    /// <summary>Above this step index every step is re-applied at start and interstitials are ready.</summary>
    public const int AllStepsPlayedAfter = 8;
    public const int InterstitialsReadyStep = 9;

    public List<SequenceBeaconBase> sequenceBeaconList = new();
    public List<SequenceTargetBase> sequenceTargetList = new();

    /// <summary>How many leading steps stand for the tutorial arrow's own chain.</summary>
    public int arrowChainSteps;

    private int _sequenceCounter;
    private int _beaconActivateCounter;
    private ActiveSaveData? _currentActiveSaveData;

    public int CurrentSequenceIndex => _sequenceCounter;
    public int BeaconCount => _beaconActivateCounter;
    public SequenceTargetBase? CurrentSequence { get; private set; }
    public IReadOnlyList<SequenceTargetBase> SequenceTargetList => sequenceTargetList;

    protected override void Start()
    {
        _currentActiveSaveData = Singleton.Get<GameManager>()?.ActiveSaveData;
        var record = _currentActiveSaveData;
        if (sequenceTargetList.Count == 0) return;
        _sequenceCounter = record?.sequenceTargetCount ?? 0;
        _beaconActivateCounter = record?.sequenceBeaconCount ?? 0;
        if (record is { isFirstInitialized: true }) _sequenceCounter = Math.Max(_sequenceCounter, Math.Min(arrowChainSteps, sequenceTargetList.Count - 1));
        _sequenceCounter = HoldAtEnd(_sequenceCounter, sequenceTargetList.Count - 1, "sequenceTargetCount");
        if (sequenceBeaconList.Count > 0) _beaconActivateCounter = HoldAtEnd(_beaconActivateCounter, sequenceBeaconList.Count, "sequenceBeaconCount");
        CurrentSequence = sequenceTargetList[_sequenceCounter];

        if (_sequenceCounter > AllStepsPlayedAfter)
        {
            foreach (var target in sequenceTargetList) target.PlaySequenceNoEffect();
            MakeInterstitialsReady();
        }
        else
        {
            for (int i = 0; i < _sequenceCounter; i++) sequenceTargetList[i].PlaySequenceNoEffect();
        }
    }

    public void NextSequence()
    {
        // The arrow's own chain advances the shared field while it runs.
        if (_currentActiveSaveData != null && _currentActiveSaveData.sequenceTargetCount > _sequenceCounter
            && _currentActiveSaveData.sequenceTargetCount < sequenceTargetList.Count)
        {
            _sequenceCounter = _currentActiveSaveData.sequenceTargetCount;
            CurrentSequence = sequenceTargetList[_sequenceCounter];
        }
        if (_sequenceCounter >= sequenceTargetList.Count || CurrentSequence == null) return;
        sequenceTargetList[_sequenceCounter].PlaySequence();
        _sequenceCounter++;
        if (_sequenceCounter >= sequenceTargetList.Count) return;
        CurrentSequence = sequenceTargetList[_sequenceCounter];
        if (CurrentSequence == null) return;
        if (_sequenceCounter == InterstitialsReadyStep) MakeInterstitialsReady();
        _currentActiveSaveData?.SetSequenceTargetCount(_sequenceCounter);
    }

    public void NextInvokedSequence() => Invoke(nameof(NextSequence), 0.25f);

    public void BeaconActivate()
    {
        _beaconActivateCounter++;
        _currentActiveSaveData?.SetBeaconCount(_beaconActivateCounter);
    }

    public bool CheckBeacon(int targetIndex) => targetIndex >= _beaconActivateCounter;

    public void CheckAndAddBeacon(SequenceBeaconBase target)
    {
        if (!sequenceBeaconList.Contains(target)) sequenceBeaconList.Add(target);
    }

    /// <summary>Collects every beacon and step of the scene, each ordered by its order.</summary>
    public void FindSequences()
    {
        sequenceBeaconList = World.FindObjectsOfType<SequenceBeaconBase>().OrderBy(b => b.sequenceOrder).ToList();
        sequenceTargetList = World.FindObjectsOfType<SequenceTargetBase>().OrderBy(t => t.sequenceOrder).ToList();
    }

    private static void MakeInterstitialsReady()
    {
        if (AdsManager.Instance is { } ads) ads.IsInterAdReady = true;
    }

    // A counter read from a save beyond the authored list is held at the end, with one warning line.
    private int HoldAtEnd(int value, int last, string field)
    {
        if (value < 0)
        {
            Log.Warning($"{field} {value} in the save is below 0; the guided steps start from the beginning.");
            return 0;
        }
        if (value <= last) return value;
        Log.Warning($"{field} {value} in the save is beyond the {last} the gym's guided steps reach; it is held at {last}.");
        return last;
    }
}
