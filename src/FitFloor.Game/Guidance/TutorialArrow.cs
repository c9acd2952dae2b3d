using System.Collections;
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.Managers;
using _Game.Scripts.Monetization;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;
using _Game.Scripts.Zones.Purchase;

namespace _Game.Scripts.Guidance;

/// <summary>
/// Leads a new player through the first steps: the first money, the vitamin bar, the stuff rack, the first machine's
/// purchase zone. It turns <see cref="arrow"/> towards the current target, marks the target, briefly shows it
/// through the camera and reports arrival when the character comes within one unit. The sequence system points it
/// at further targets. Its own chain runs only until the save record says the first-run start is behind the player;
/// its step index is kept in the shared <c>sequenceTargetCount</c>.
/// </summary>
public sealed class TutorialArrow : Behaviour
{
    public const float FirstTargetDelay = 4.5f;
    public const float ArrivalDistance = 1f;
    public const float CameraShotSeconds = 2f;

    /// <summary>Steps of the arrow's own chain; the count it writes after the last one marks the chain's end.</summary>
    public const int ChainSteps = 4;

    /// <summary>
    /// How long a step of the chain before the first purchase waits for the character; then it moves on by itself,
    /// so a player who goes elsewhere is not left without the rack and the first machine.
    /// </summary>
    public float stepPatienceSeconds = 10f;

    /// <summary>The arrow of the world being stepped; the first one made wins.</summary>
    public static TutorialArrow? Instance => World.CurrentOrNull is { } world ? WorldServices.Of(world).Find<TutorialArrow>() : null;

    /// <summary>The pointer that turns towards the target.</summary>
    public SceneObject? arrow;

    /// <summary>The mark standing over the current target.</summary>
    public SceneObject? targetMark;

    public Transform? player;
    public Transform? vitaminBar;
    public Transform? upgradeMachine;
    public Transform? stuffRack;
    public Transform? firstYogaPurchase;
    public Transform? expand1;
    public Transform? expand2;
    public Transform? expand3;
    public Transform? firstMoneyTransform;

    /// <summary>
    /// The first-money target is the spot the first money is laid on: its step's patience starts only once money
    /// lies there, so the player is not sent on before there is anything to pick up, and the step is done when that
    /// money is picked up.
    /// </summary>
    public bool firstMoneyIsMoneySpot;

    /// <summary>The first stuff rack, hidden until the chain reaches it.</summary>
    public SceneObject? stuffRackObject;

    /// <summary>The first machine's purchase zone, hidden until the chain reaches it.</summary>
    public SceneObject? firstMachineHolder;

    /// <summary>Shown from the second line on when the extra tutorial paths of line 1 are off.</summary>
    public List<SceneObject> objectsToOpenAtLine2 = new();

    public int localCount;

    public event EventHandler? OnTarget;
    public event EventHandler? OnArrowSpawned;

    private Transform? _target;
    private GameManager? _gameManager;
    private CameraManager? _cameraManager;
    private LevelManager? _levelManager;
    private Action? _openLineObjects;
    private bool _chainRunning;
    private float _targetSetAt;
    private bool _firstMoneySeen;

    public bool CanFollow { get; private set; }

    public Transform? Target => _target;

    /// <summary>The target exists and is on show: the only kind the arrow and its marks point at.</summary>
    public bool HasVisibleTarget => CanFollow && _target != null && _target.SceneObject.ActiveInHierarchy;

    protected override void Awake()
    {
        var services = WorldServices.Of(World);
        if (services.Find<TutorialArrow>() == null) services.Set(this);
    }

    protected override void Start()
    {
        _gameManager = Singleton.Get<GameManager>();
        _cameraManager = Singleton.Get<CameraManager>();
        player ??= Singleton.Get<Player>()?.Transform;
        var record = _gameManager?.ActiveSaveData;
        if (record == null || record.isFirstInitialized)
        {
            if (AdsManager.Instance is { } ads) ads.IsInterAdReady = true;
            Show(firstMachineHolder);
            Show(stuffRackObject);
        }
        else
        {
            localCount = record.sequenceTargetCount;
            RevealPassedSteps(localCount);
            if (localCount == 0) StartRoutine(WaitForSpawn(FirstTargetDelay, ArrowTarget.FirstMoney));
            if (localCount < ChainSteps)
            {
                OnTarget += GoToNextTarget;
                _chainRunning = true;
            }
        }

        ShowBoughtPaths(record);

        if (!PublisherExtension.GetRemoteBool(RemoteKeys.EnableLine1AdditionalTutorialPaths, DefaultValueKeys.EnableLine1AdditionalTutorialPaths))
        {
            _levelManager = Singleton.Get<LevelManager>();
            if (_levelManager != null)
            {
                _openLineObjects = OpenLineObjects;
                _levelManager.OnExpandEnd += _openLineObjects;
            }
            OpenLineObjects();
        }
        UpdateMark();
    }

    protected override void OnDestroy()
    {
        OnTarget -= GoToNextTarget;
        if (_levelManager != null && _openLineObjects != null) _levelManager.OnExpandEnd -= _openLineObjects;
        var services = WorldServices.Of(World);
        if (services.Find<TutorialArrow>() == this) services.Set<TutorialArrow>(null);
    }

    protected override void Update()
    {
        if (!CanFollow || _target == null) return;
        if (_target.IsDestroyed)
        {
            _target = null;
            UpdateMark();
            return;
        }
        if (arrow != null && player != null && _target.SceneObject.ActiveInHierarchy)
        {
            arrow.Transform.Position = player.Position;
            var to = _target.Position - player.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-4f) arrow.Transform.Rotation = Quat.LookRotation(Vector3.Normalize(to));
        }
        UpdateMark();
        bool onMoneySpot = firstMoneyIsMoneySpot && _target == firstMoneyTransform;
        bool moneyLies = onMoneySpot && _target.SceneObject.GetComponentInChildren<CollectableMoney>() != null;
        if (moneyLies) _firstMoneySeen = true;
        else if (onMoneySpot && !_firstMoneySeen) _targetSetAt = World.Time.GameTime;
        // A step waits for a player who is reading a window instead of walking: its patience stands still meanwhile.
        if (_chainRunning && GymCover.IsCovered(World)) _targetSetAt += World.Time.DeltaTime;
        if (_chainRunning && localCount < ChainSteps - 1 && World.Time.GameTime - _targetSetAt >= stepPatienceSeconds)
        {
            CloseArrow();
            return;
        }
        // The first money's step is done when the money is picked up: coming near it is not enough, since the
        // character's pick-up reach is shorter than the arrival distance.
        bool arrived = onMoneySpot
            ? _firstMoneySeen && !moneyLies
            : player != null && Vector3.Distance(player.Position, _target.Position) < ArrivalDistance;
        if (arrived)
        {
            CanFollow = false;
            UpdateMark();
            OnTarget?.Invoke(this, EventArgs.Empty);
        }
    }

    public void SetTarget(ArrowTarget arrowTarget) => SetTarget(TransformOf(arrowTarget));

    public void SetTarget(Transform? target)
    {
        _target = target;
        _targetSetAt = World.Time.GameTime;
        OpenArrow();
        CanFollow = true;
        UpdateMark();
    }

    /// <summary>Runs step <paramref name="count"/> of the arrow's own chain and keeps the step in the save record.</summary>
    public void SetTarget(int count)
    {
        switch (count)
        {
            case 1:
                SetTarget(vitaminBar);
                LookForAWhile(vitaminBar);
                break;
            case 2:
                Show(stuffRackObject);
                SetTarget(stuffRack);
                LookForAWhile(stuffRack);
                break;
            case 3:
                Show(firstMachineHolder);
                SetTarget(firstYogaPurchase);
                LookForAWhile(firstYogaPurchase);
                break;
        }
        _gameManager?.ActiveSaveData.SetSequenceTargetCount(localCount);
    }

    public void SetTargetLate(float waitTime, ArrowTarget target) => StartRoutine(WaitForSpawn(waitTime, target));

    public void CloseArrow()
    {
        CanFollow = false;
        UpdateMark();
        OnTarget?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Stands the mark over the target (half a unit in front of the stuff rack, so it does not sink into the shelf).
    /// One mark is moved from target to target, so no mark is left over a place the player has done with.
    /// </summary>
    public void OpenArrow()
    {
        if (_target == null) return;
        var position = _target.Position;
        if (stuffRack != null && position == stuffRack.Position) position.Z -= 0.5f;
        if (targetMark != null) targetMark.Transform.Position = position;
        OnArrowSpawned?.Invoke(this, EventArgs.Empty);
    }

    public void OpenLineObjects()
    {
        if (_gameManager == null || _gameManager.ActiveSaveData.expandLevel + 1 < 2) return;
        foreach (var item in objectsToOpenAtLine2) Show(item);
    }

    public static void Show(SceneObject? item)
    {
        if (item != null && !item.IsDestroyed && !item.ActiveSelf) item.SetActive(true);
    }

    /// <summary>
    /// The next step of the chain. After its last step the chain writes its end into the shared save field once and
    /// stops listening, so the guided steps that follow own the field from then on.
    /// </summary>
    public void GoToNextTarget(object? sender, EventArgs args)
    {
        localCount += 1;
        SetTarget(localCount);
        if (localCount < ChainSteps) return;
        OnTarget -= GoToNextTarget;
        _chainRunning = false;
    }

    private IEnumerator WaitForSpawn(float waitTime, ArrowTarget target)
    {
        yield return new WaitForSeconds(waitTime);
        SetTarget(target);
    }

    // A restart part-way through the chain shows again what the steps already played revealed.
    private void RevealPassedSteps(int count)
    {
        if (count >= 2) Show(stuffRackObject);
        if (count >= 3) Show(firstMachineHolder);
    }

    // A path bought in an earlier session is rebuilt by its own zone at start, which needs it shown.
    private void ShowBoughtPaths(ActiveSaveData? record)
    {
        if (record == null) return;
        foreach (var item in objectsToOpenAtLine2)
        {
            if (item == null || item.IsDestroyed || item.GetComponent<PurchaseZoneBase>() is not { } zone) continue;
            foreach (var data in record.allPurchaseData)
                if (data.IsPurchased && (data.ID == zone.myData.ID || (!string.IsNullOrEmpty(zone.myData.OldID) && data.ID == zone.myData.OldID)))
                    Show(item);
        }
    }

    private void LookForAWhile(Transform? target)
    {
        if (target != null && _cameraManager != null) _cameraManager.SetTargetForAWhile(target, CameraShotSeconds);
    }

    private void UpdateMark()
    {
        bool visible = HasVisibleTarget;
        if (targetMark != null && targetMark.ActiveSelf != visible) targetMark.SetActive(visible);
        if (arrow != null && arrow.ActiveSelf != visible) arrow.SetActive(visible);
    }

    private Transform? TransformOf(ArrowTarget arrowTarget) => arrowTarget switch
    {
        ArrowTarget.VitaminBar => vitaminBar,
        ArrowTarget.StuffRack => stuffRack,
        ArrowTarget.UpgradeMachine => upgradeMachine,
        ArrowTarget.FirstMachinePurchase => firstYogaPurchase,
        ArrowTarget.Expand1 => expand1,
        ArrowTarget.Expand2 => expand2,
        ArrowTarget.Expand3 => expand3,
        ArrowTarget.FirstMoney => firstMoneyTransform,
        _ => throw new ArgumentOutOfRangeException(nameof(arrowTarget), arrowTarget, $"{arrowTarget} is not a tutorial arrow target."),
    };
}
