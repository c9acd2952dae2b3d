using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>
/// A floor patch that sells something for <see cref="TargetMoney"/>. While the character stands still on it,
/// money flows from the player into the zone, in per-frame amounts that grow every tick; when the price is
/// reached the zone is purchased and opens what it unlocks. Progress and purchase live in the zone's
/// <see cref="PurchaseData"/>, which the save record holds, so the gym is rebuilt on the next start.
/// </summary>
/// <remarks>
/// Each frame's payment is taken from the money the player has in that frame, and never more than that: money
/// that arrives during a visit is kept, and a zone never records more than the player paid. The record is brought
/// up to date in every paying frame, so a save at any moment (focus loss, quit) holds the money and the progress
/// of the same frame.
/// </remarks>
public abstract class PurchaseZoneBase : ZoneBase<Player>
{
    /// <summary>What the price label shows before the remaining price ("$ 250").</summary>
    public const string MoneyTextPrefix = "$ ";
    private const float MaxSpeed = 1e9f;

    public PurchaseData myData = new();
    public int targetMoney = 250;

    /// <summary>Money per second at the start of each visit.</summary>
    public float startSpeed = 1f;

    /// <summary>Factor applied to the speed at every tick of standing still.</summary>
    public float speedRatePerTick = 1f;

    public WorldLabel? moneyText;

    /// <summary>The zone's floor patch, lit up with <see cref="interactionMaterial"/> while the character stands on it.</summary>
    public MeshRenderer? meshRenderer;

    public Material? interactionMaterial;

    public Transform? emojiTransform;
    public bool canOpenAnotherObjects;
    public List<SceneObject> objectsToOpen = new();
    public bool isEventTarget;

    private int _spentMoney;
    private float _currentSpeed;
    private SceneObject? _spawnedEmoji;
    private int _scoreDiff;
    private AudioManager? _audioManager;
    private Material? _defaultMaterial;

    public event EventHandler? OnPurchased;

    public int TargetMoney => targetMoney;

    public int SpentMoney => _spentMoney;

    public bool IsPurchased => myData.IsPurchased;

    /// <summary>Price still to pay.</summary>
    public int RemainingMoney => targetMoney - _spentMoney;

    /// <summary>Payment speed of the running visit, in money per second.</summary>
    public float CurrentSpeed => _currentSpeed;

    /// <summary>Money paid in during the current (or last) visit.</summary>
    public int ScoreDiff => _scoreDiff;

    protected override void Awake()
    {
        base.Awake();
        _defaultMaterial = meshRenderer?.Material;
    }

    protected override void OnEnable()
    {
        if (emojiTransform != null && !emojiTransform.IsDestroyed)
            _spawnedEmoji = ZoneServices.Emojis(World)?.SpawnWarning(emojiTransform);
    }

    protected override void OnDisable() => DestroyEmoji();

    protected override void Start()
    {
        GetData();
        var game = ZoneServices.GameManager(World);
        if (game != null && game.PurchaseZoneOverridePriceData.TryGetValue(myData.ID, out var price))
            targetMoney = price;
        SetLocalData();
        if (myData.IsPurchased) Build();
        var remaining = targetMoney - _spentMoney;
        // A price lowered below what was already paid (a remote override) buys the zone at once.
        if (remaining <= 0 && !myData.IsPurchased) OnPurchase();
        SetText(Math.Max(0, targetMoney - _spentMoney));
        _audioManager = Singleton.Get<AudioManager>();
    }

    /// <summary>Restores the bought state at start (the zone was purchased in an earlier session).</summary>
    public virtual void Build()
    {
        if (canOpenAnotherObjects) OpenObjects();
    }

    public virtual void SetLocalData() => _spentMoney = myData.CurrentSpentMoney;

    /// <summary>Stores the zone's progress in the save record; the file is written at the next save point.</summary>
    public virtual void SetData()
    {
        myData.CurrentSpentMoney = _spentMoney;
        ZoneServices.GameManager(World)?.ActiveSaveData.SetPurchase(myData);
    }

    /// <summary>
    /// Loads the zone's progress from the save record: the entry under <c>ID</c>, else the one under <c>OldID</c>
    /// (the zone keeps its own <c>ID</c>, so progress found under an old id is stored under the new one from then on).
    /// No entry means the zone starts unpaid.
    /// </summary>
    public virtual void GetData()
    {
        _spentMoney = myData.CurrentSpentMoney;
        if (ZoneServices.GameManager(World) == null) return;
        if (SetPurchaseDataItems(myData.ID) || SetPurchaseDataItems(myData.OldID)) return;
        myData.IsPurchased = false;
        myData.IsAvailable = true;
        myData.CurrentSpentMoney = 0;
    }

    public virtual void OnPurchase()
    {
        myData.IsPurchased = true;
        _Game.Hosting.GameStats.Of(World).PurchaseCompleted(World.Time.GameTimeAsDouble);
        SetData();
        DestroyEmoji();
        FireOnPurchased();
        PublisherEvents.TalvexEvent(EventKeys.ZonePurchased,
            new EventParameters().Add("price", targetMoney).Add("name_id", myData.ID ?? string.Empty));
        if (canOpenAnotherObjects) OpenObjects();
        // Written at the end of the frame, once a subclass has finished what the purchase opens.
        ZoneServices.GameManager(World)?.RequestSave();
    }

    /// <summary>Writes the remaining price as "$ 250", if the zone has a label (formatted only when the label is drawn).</summary>
    public void SetText(int money) => moneyText?.SetNumber(money, MoneyTextPrefix);

    /// <summary>Copies the save record's entry under <paramref name="purchaseDataId"/> into the zone's record; false when there is none.</summary>
    public bool SetPurchaseDataItems(string? purchaseDataId)
    {
        if (string.IsNullOrWhiteSpace(purchaseDataId)) return false;
        var game = ZoneServices.GameManager(World);
        if (game == null) return false;
        var entries = game.ActiveSaveData.allPurchaseData;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry == null || !string.Equals(entry.ID, purchaseDataId, StringComparison.Ordinal)) continue;
            myData.IsPurchased = entry.IsPurchased;
            myData.IsAvailable = entry.IsAvailable;
            myData.CurrentSpentMoney = Math.Max(0, entry.CurrentSpentMoney);
            return true;
        }
        return false;
    }

    public void AddItemToObjectsOpenList(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        objectsToOpen.Add(item);
    }

    public void FireOnPurchased() => OnPurchased?.Invoke(this, EventArgs.Empty);

    protected override void CheckEnter(Collider other, Player[] targets)
    {
        // A purchase is final: standing on a bought zone that is still in the scene buys nothing again.
        if (!myData.IsPurchased)
        {
            _scoreDiff = 0;
            IsTicking = true;
            StartTicking(targets[0]);
        }
        if (meshRenderer != null && interactionMaterial != null) meshRenderer.SetMaterial(interactionMaterial);
    }

    protected override void CheckExit(Collider other, Player[] targets)
    {
        IsTicking = false;
        if (meshRenderer != null && _defaultMaterial != null) meshRenderer.SetMaterial(_defaultMaterial);
    }

    protected override void OnTickingStart(Player target)
    {
        _currentSpeed = startSpeed;
        if (isEventTarget)
            PublisherEvents.TalvexEvent(EventKeys.TryToPurchaseEnter, new EventParameters().Add("total_money", CurrentMoney()));
    }

    protected override void OnTicking(Player target)
    {
        ResetTicking(!target.PlayerStopped);
        if (IsTickingReset) return;

        var game = ZoneServices.GameManager(World);
        int money = game is { HasScoreManager: true } ? game.GameScore : 0;
        if (money <= 0)
        {
            IsTicking = false;
            _currentSpeed = startSpeed;
            return;
        }

        _audioManager?.PlayContinuousSound();
        int payment = Math.Min(NextFramePayment(Time.DeltaTime), money);
        if (payment > 0)
        {
            _spentMoney += payment;
            _scoreDiff += payment;
            myData.CurrentSpentMoney = _spentMoney;
            if (game != null)
            {
                var save = game.ActiveSaveData;
                if (!save.allPurchaseData.Contains(myData)) save.SetPurchase(myData);
                game.SetScoreWithEvent(money - payment);
            }
        }
        SetText(targetMoney - _spentMoney);
        if (_spentMoney >= targetMoney)
        {
            IsTicking = false;
            OnPurchase();
        }
    }

    protected override void OnTicked(Player target)
    {
        _currentSpeed = Math.Min(_currentSpeed * speedRatePerTick, MaxSpeed);
        SetData();
    }

    protected override void OnTickingEnd(Player target)
    {
        _audioManager?.StopSoundTrackAudio();
        myData.CurrentSpentMoney = _spentMoney;
        SetData();
        if (isEventTarget)
            PublisherEvents.TalvexEvent(EventKeys.TryToPurchaseExit,
                new EventParameters().Add("total_money", CurrentMoney()).Add("spent_money", _spentMoney));
    }

    protected void OpenObjects()
    {
        for (int i = 0; i < objectsToOpen.Count; i++)
        {
            var obj = objectsToOpen[i];
            if (obj != null && !obj.IsDestroyed && !obj.ActiveSelf) obj.SetActive(true);
        }
    }

    /// <summary>
    /// What this frame moves into the zone before the player's balance is looked at: the spent money moved towards
    /// the price by at most frame time × speed, rounded to the nearest whole number (ties to even). An amount below
    /// one half pays nothing.
    /// </summary>
    private int NextFramePayment(float deltaTime)
    {
        double step = (double)deltaTime * _currentSpeed;
        if (!(step > 0)) return 0;
        double gap = targetMoney - _spentMoney;
        if (gap <= 0) return 0;
        double moved = gap <= step ? targetMoney : _spentMoney + step;
        var rounded = (long)Math.Round(moved, MidpointRounding.ToEven);
        return (int)Math.Clamp(rounded - _spentMoney, 0, gap);
    }

    private int CurrentMoney()
    {
        var game = ZoneServices.GameManager(World);
        return game is { HasScoreManager: true } ? game.GameScore : 0;
    }

    private void DestroyEmoji()
    {
        if (_spawnedEmoji == null) return;
        if (!_spawnedEmoji.IsDestroyed) Destroy(_spawnedEmoji);
        _spawnedEmoji = null;
    }
}
