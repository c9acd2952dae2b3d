using FitFloor.Engine.Animation;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Characters;
using _Game.Scripts.Managers;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Players;

/// <summary>
/// The player character: which gender model shows, its two carried stacks, the "Arms" animator layer that follows
/// the stuff stack, and the identity check that zones and triggers use to recognise it. Initialized by its first
/// registry lookup (or, at the latest, when it starts).
/// </summary>
public sealed class Player : Behaviour, IInitializable
{
    public const string ArmsLayer = CharacterAnimatorNames.ArmsLayer;

    public Transform? cameraFollow;
    public Animator? femaleAnimator;
    public Animator? maleAnimator;
    public SceneObject? femaleModel;
    public SceneObject? maleModel;
    /// <summary>Parent of the carried stuff stack; moved to the showing model's stuff root.</summary>
    public Transform? mainStuffCollectorRoot;
    public CollectorSingle? stuffCollector;
    public CollectorSingle? moneyCollector;
    public Transform? femaleMoneySpawnRoot;
    public Transform? femaleStuffSpawnRoot;
    public Transform? maleMoneySpawnRoot;
    public Transform? maleStuffSpawnRoot;
    /// <summary>The stuff piece a first-time player starts with.</summary>
    public SceneTemplate? stuffTemplate;
    public Transform? magnetMoneyTarget;
    public SceneObject? magnetFxObject;

    private readonly Dictionary<CollectableType, CollectorBase> _collectorBaseDict = new();
    private int _instanceID;
    private bool _initialized;
    private bool _swimHandlersSubscribed;
    private CameraManager? _cameraManager;
    private PlayerMovement? _playerMovement;
    private EventHandler? _hideStuffPacks;
    private EventHandler? _showStuffPacks;

    public GameManager? GameManager { get; private set; }

    /// <summary>Set while the character stands in an interaction zone.</summary>
    public bool InInteraction { get; set; }

    public bool IsInitialized => _initialized;

    public IReadOnlyDictionary<CollectableType, CollectorBase> CollectorBaseDict => _collectorBaseDict;

    public PlayerMovement? PlayerMovement => _playerMovement;

    public Transform? MagnetMoneyTarget => magnetMoneyTarget;

    public SceneObject? MagnetFxObject => magnetFxObject;

    /// <summary>The movement exists and had no input in the last physics step.</summary>
    public bool PlayerStopped => _playerMovement != null && _playerMovement.PlayerStopped;

    public void Initialize()
    {
        if (_initialized) return;
        GameManager = Singleton.Get<GameManager>();
        if (GameManager?.ActiveSaveData is { isGenderMale: true }) ChangeMale();
        else ChangeFemale();

        _playerMovement = GetComponent<PlayerMovement>();

        _cameraManager = Singleton.Get<CameraManager>();
        if (_cameraManager != null)
        {
            if (cameraFollow != null) _cameraManager.SetFollowTarget(cameraFollow);
            _cameraManager.ChangeCameraState(CameraStateHelper.Game);
        }

        _collectorBaseDict.Clear();
        foreach (var collector in GetComponents<CollectorBase>())
        {
            if (!_collectorBaseDict.TryAdd(collector.CollectableType, collector))
                throw new InvalidOperationException($"The player has two collectors of type {collector.CollectableType}; it carries one stack per type.");
        }

        _instanceID = SceneObject.InstanceId;
        SubscribeSwimHandlers();
        magnetFxObject?.SetActive(false);
        _initialized = true;
    }

    /// <summary>True when <paramref name="targetID"/> is this character's instance id and the player is initialized.</summary>
    public bool CheckPlayer(int targetID) => _initialized && targetID == _instanceID;

    /// <summary>Shows the male model and moves the stuff stack into its hands.</summary>
    public void ChangeMale(object? sender = null, EventArgs? args = null) => ShowModel(male: true);

    /// <summary>Shows the female model and moves the stuff stack into its hands.</summary>
    public void ChangeFemale(object? sender = null, EventArgs? args = null) => ShowModel(male: false);

    public void SetCollectBuff(CollectableType targetType, float buffValue)
    {
        if (_collectorBaseDict.TryGetValue(targetType, out var collector)) collector.CollectBuff = buffValue;
    }

    /// <summary>The stuff stack is not empty. The character must have a stuff collector.</summary>
    public bool CheckStuff() => StuffCollector().CollectedCollectableList.Count > 0;

    /// <summary>Spends the top stuff piece into <paramref name="targetTransform"/> (local zero, no rotation, unit scale); nothing when the stack is empty.</summary>
    public void SpendStuff(Transform targetTransform)
    {
        ArgumentNullException.ThrowIfNull(targetTransform);
        var collector = StuffCollector();
        var piece = collector.GetAppropriateCollectable();
        if (piece == null) return;
        collector.Spend(piece, targetTransform, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, System.Numerics.Vector3.One);
    }

    /// <summary>Sets the walking speed (the move-speed upgrade).</summary>
    public void ChangeMoveSpeed(float newSpeed) => _playerMovement?.ChangeMoveSped(newSpeed);

    /// <summary>Sets a bool on both models' animators (the studios' lesson flags).</summary>
    public void SetAnimationParameter(string animParam, bool status)
    {
        ArgumentException.ThrowIfNullOrEmpty(animParam);
        femaleAnimator?.SetBool(animParam, status);
        maleAnimator?.SetBool(animParam, status);
    }

    /// <summary>The weight of <paramref name="layerName"/> on the showing model's animator.</summary>
    public float GetAnimatorLayerWeight(string layerName)
    {
        var animator = IsActive(femaleModel) ? femaleAnimator : maleAnimator;
        return animator == null ? 0f : animator.GetLayerWeight(animator.GetLayerIndex(layerName));
    }

    /// <summary>
    /// Sets <paramref name="layerName"/> to <paramref name="setValue"/> on the showing model's animator; with
    /// <paramref name="checkFromCondition"/>, only when its weight is now exactly <paramref name="fromValue"/>.
    /// </summary>
    public void SetAnimatorLayerWeight(string layerName, float setValue, float fromValue, bool checkFromCondition)
    {
        var indexSource = IsActive(maleModel) ? maleAnimator : femaleAnimator;
        if (indexSource == null) return;
        int index = indexSource.GetLayerIndex(layerName);

        Animator? animator = IsActive(femaleModel) ? femaleAnimator : IsActive(maleModel) ? maleAnimator : null;
        if (animator == null) return;
        if (checkFromCondition && animator.GetLayerWeight(index) != fromValue) return;
        animator.SetLayerWeight(index, setValue);
    }

    /// <summary>Swim start and interaction start: the stuff stack disappears and the arms drop.</summary>
    public void HideStuffPacks(object? sender = null, EventArgs? args = null)
    {
        mainStuffCollectorRoot?.SceneObject.SetActive(false);
        SetAnimatorLayerWeight(ArmsLayer, 0f, 0f, false);
    }

    /// <summary>Swim end and interaction end: the stack shows again and the arms come up if it holds anything.</summary>
    public void ShowStuffPacks(object? sender = null, EventArgs? args = null)
    {
        mainStuffCollectorRoot?.SceneObject.SetActive(true);
        if (stuffCollector != null && CheckStuff()) SetAnimatorLayerWeight(ArmsLayer, 1f, 0f, true);
    }

    protected override void Start()
    {
        if (!_initialized) Initialize();
        // The saved upgrade levels were loaded before this character existed.
        Singleton.Get<UpgradeManager>()?.ApplyUpgradesTo(this);
        // A first-time player starts with one supply box in hand.
        if (GameManager?.ActiveSaveData is { isFirstInitialized: false } && stuffTemplate != null && stuffCollector != null)
        {
            var piece = Instantiate(stuffTemplate, Transform.Position, System.Numerics.Quaternion.Identity);
            var collectable = piece.GetComponent<ICollectable>()
                ?? throw new InvalidOperationException($"The stuff template '{stuffTemplate.Name}' has no collectable component.");
            stuffCollector.Collect(collectable);
        }
    }

    protected override void OnEnable()
    {
        if (_initialized) SubscribeSwimHandlers();
    }

    protected override void OnDisable()
    {
        if (!_swimHandlersSubscribed || _playerMovement == null) return;
        _playerMovement.OnSwimStart -= _hideStuffPacks;
        _playerMovement.OnSwimEnd -= _showStuffPacks;
        _swimHandlersSubscribed = false;
    }

    protected override void Update()
    {
        if (stuffCollector == null || InInteraction) return;
        if (_playerMovement != null && _playerMovement.Swimming) return;
        if (stuffCollector.CollectedCollectableList.Count == 0) SetAnimatorLayerWeight(ArmsLayer, 0f, 1f, true);
        else SetAnimatorLayerWeight(ArmsLayer, 1f, 0f, true);
    }

    private void SubscribeSwimHandlers()
    {
        if (_swimHandlersSubscribed || _playerMovement == null) return;
        _hideStuffPacks ??= HideStuffPacks;
        _showStuffPacks ??= ShowStuffPacks;
        _playerMovement.OnSwimStart += _hideStuffPacks;
        _playerMovement.OnSwimEnd += _showStuffPacks;
        _swimHandlersSubscribed = true;
    }

    private void ShowModel(bool male)
    {
        maleModel?.SetActive(male);
        femaleModel?.SetActive(!male);
        var root = male ? maleStuffSpawnRoot : femaleStuffSpawnRoot;
        if (mainStuffCollectorRoot == null || root == null) return;
        mainStuffCollectorRoot.SetParent(root, keepWorld: false);
        mainStuffCollectorRoot.LocalPosition = System.Numerics.Vector3.Zero;
        mainStuffCollectorRoot.LocalRotation = System.Numerics.Quaternion.Identity;
        mainStuffCollectorRoot.LocalScale = System.Numerics.Vector3.One;
    }

    private CollectorBase StuffCollector() =>
        _collectorBaseDict.TryGetValue(CollectableType.Stuff, out var collector) ? collector
        : stuffCollector ?? throw new InvalidOperationException("The player has no stuff collector.");

    private static bool IsActive(SceneObject? model) => model != null && model.ActiveSelf;
}
