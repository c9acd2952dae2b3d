using _Game.Scripts.Money;
using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>
/// Plays the next step on the money increase that reaches <see cref="targetScore"/>; with
/// <see cref="checkSequenceForComplete"/> only once the step at <see cref="realSequenceIndex"/> has completed.
/// </summary>
public sealed class SequenceBeaconCheckScore : SequenceBeaconBase
{
    public int targetScore;
    public bool checkSequenceForComplete;
    public int realSequenceIndex;

    private bool _canTrig = true;
    private bool _canPass;
    private ScoreManager? _wallet;
    private SequenceTargetBase? _watchedStep;

    protected override void Start()
    {
        base.Start();
        _wallet = MoneyServices.Wallet();
        if (_wallet != null) _wallet.OnScoreIncreased += OnScoreIncreased;
        if (checkSequenceForComplete && SequenceManager is { } manager && realSequenceIndex >= 0 && realSequenceIndex < manager.SequenceTargetList.Count)
        {
            _watchedStep = manager.SequenceTargetList[realSequenceIndex];
            _watchedStep.OnSequenceComplete += OnStepComplete;
        }
    }

    protected override void OnDisable()
    {
        if (_wallet != null) _wallet.OnScoreIncreased -= OnScoreIncreased;
        if (_watchedStep != null) _watchedStep.OnSequenceComplete -= OnStepComplete;
        _wallet = null;
        _watchedStep = null;
    }

    private void OnStepComplete(object? sender, EventArgs args) => _canPass = true;

    private void OnScoreIncreased(object? sender, EventArgs args)
    {
        if (_wallet == null || _wallet.GameScore < targetScore || !_canTrig) return;
        _canTrig = false;
        // Waits its turn: a later beacon reached early fires once the ones before it are consumed.
        if (!checkSequenceForComplete) _canPass = SequenceManager != null && SequenceManager.BeaconCount == sequenceOrder;
        if (_canPass && SequenceManager != null)
        {
            SequenceManager.BeaconActivate();
            SequenceManager.NextSequence();
            Destroy(this);
            return;
        }
        _canTrig = true;
    }
}
