using System.Numerics;
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Worker.Hiring;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Managers;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Popups.Cooldown;
using _Game.Scripts.Popups.Lessons;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Popups.Reminder;
using _Game.Scripts.Studios;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups;

/// <summary>
/// Opens popups by type from their templates, one at a time: a popup asked for while another is open waits in
/// line (built and hidden) and opens when the one before it closes. Persistent popups are built once and reused.
/// Cooldown notices do not wait: they stack under <see cref="cooldownSpawnTransform"/> beside whatever is open.
/// It also hosts the countdowns that timed effects start, so they outlive the popup or zone that started them.
/// </summary>
public sealed class PopupManager : Behaviour, IZonePopups, IUpgradeReminders
{
    public const string SecondManagerMessage = "A second popup manager removes itself; the first one stays.";

    /// <summary>Closed popups kept, hidden, per type: enough for the cooldown notices shown at once.</summary>
    public const int KeptPerType = 4;

    /// <summary>The popup manager of the world being stepped; the first one created wins.</summary>
    public static PopupManager? Instance => World.CurrentOrNull is { } world ? WorldServices.Of(world).Find<PopupManager>() : null;

    public List<PopupTemplate> popupBaseList = new();
    public Transform? cooldownSpawnTransform;
    /// <summary>Reference pixels between two cooldown notices shown at once.</summary>
    public float cooldownSpacing = 92f;
    /// <summary>Game seconds after the start at which the popups made ahead are built: off the first frame, long before one is needed.</summary>
    public float makeAheadAfterSeconds = 1f;

    public Action? LoadNextPopup;

    private readonly Queue<PopupType> _popupQueue = new();
    private readonly Dictionary<PopupType, PopupBase> _persistentPopupDict = new();
    // Closed popups kept, hidden, to be opened again instead of building another of their type.
    private readonly Dictionary<PopupType, List<PopupBase>> _keptForReuse = new();
    private readonly List<PopupBase> _waiting = new();
    private PopupBase? _shown;
    private LevelManager? _levelManager;
    private EventHandler? _onBeforeLevelLoad;

    public Dictionary<PopupType, SceneTemplate> PopupDict { get; } = new();

    /// <summary>The popup on screen that holds the turn, or null.</summary>
    public PopupBase? ShownPopup => _shown is { IsDestroyed: false } shown ? shown : null;

    /// <summary>Popups asked for and waiting for their turn, first in line first.</summary>
    public IReadOnlyList<PopupBase> WaitingPopups => _waiting;

    public bool IsWaiting(PopupBase popup) => _waiting.Contains(popup);

    protected override void Awake()
    {
        var services = WorldServices.Of(World);
        var live = services.Find<PopupManager>();
        if (live != null && !live.IsDestroyed && !ReferenceEquals(live, this))
        {
            Log.Warning(SecondManagerMessage);
            Destroy(SceneObject);
            return;
        }
        services.Set(this);
        LoadNextPopup += NextPopup;
        foreach (var template in popupBaseList)
        {
            if (!PopupDict.TryAdd(template.Type, template.Template))
                throw new InvalidOperationException($"Two popup templates of type {template.Type}; the popup manager takes one template per type.");
        }
    }

    // A level reload takes away the zones and stations the open popups offer for.
    protected override void Start()
    {
        foreach (var template in popupBaseList)
        {
            if (template.MadeAhead <= 0) continue;
            Invoke(nameof(MakeAhead), makeAheadAfterSeconds);
            break;
        }
        _levelManager = Singleton.Get<LevelManager>();
        if (_levelManager == null) return;
        _onBeforeLevelLoad = (_, _) => CloseAllPopups();
        _levelManager.OnBeforeLevelLoad += _onBeforeLevelLoad;
    }

    protected override void OnDestroy()
    {
        if (_levelManager != null && _onBeforeLevelLoad != null) _levelManager.OnBeforeLevelLoad -= _onBeforeLevelLoad;
        var services = WorldServices.Of(World);
        if (ReferenceEquals(services.Find<PopupManager>(), this)) services.Set<PopupManager>(null);
    }

    /// <summary>
    /// The one way popups open. A persistent popup already made is reused as it is (not built again, and the
    /// callbacks given are not attached), and so is one kept after closing (given the callbacks); otherwise a popup
    /// is made from its template under <paramref name="spawnTransform"/> (when null, the manager, or the cooldown
    /// column for a cooldown notice), given the callbacks and built. It opens now, or waits for its turn when
    /// another popup is open.
    /// </summary>
    public PopupBase LoadPopup(PopupType popupType, Action? onBuilt = null, Action? onOpened = null, Action? onClosed = null, Transform? spawnTransform = null)
    {
        if (TakeKept(popupType, spawnTransform ?? ParentOf(popupType), out var kept))
        {
            kept.OnBuilt = onBuilt;
            kept.OnOpened = onOpened;
            kept.OnClosed = onClosed;
            kept.OnBuilt?.Invoke();
            Open(kept);
            return kept;
        }
        if (!_persistentPopupDict.TryGetValue(popupType, out var popup) || popup.IsDestroyed)
        {
            if (!PopupDict.TryGetValue(popupType, out var template))
                throw new KeyNotFoundException($"The popup manager has no template for popup type {popupType}.");
            var obj = World.Instantiate(template, spawnTransform ?? ParentOf(popupType));
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalRotation = Quaternion.Identity;
            popup = obj.GetComponent<PopupBase>()
                ?? throw new InvalidOperationException($"The template of popup type {popupType} makes no popup.");
            popup.Manager = this;
            popup.OnBuilt += onBuilt;
            popup.OnOpened += onOpened;
            popup.OnClosed += onClosed;
            popup.BuildPopup();
            if (popup.isPersistent) _persistentPopupDict[popupType] = popup;
        }
        Open(popup);
        return popup;
    }

    public PopupBase OpenUpgradePopup() => LoadPopup(PopupType.PopupUpgrade);

    public PopupBase OpenLessonPopup() => LoadPopup(PopupType.LessonMenu);

    /// <summary>Opens the lesson menu for <paramref name="studio"/>: only its lessons are shown, and it is the studio they start in.</summary>
    public PopupBase OpenLessonPopup(BaseStudio studio)
    {
        ArgumentNullException.ThrowIfNull(studio);
        var popup = OpenLessonPopup();
        if (popup is LessonPopupMenuBase menu)
        {
            menu.BaseStudio = studio;
            menu.SetBaseStudio();
            menu.EnableBaseStudioLessons();
        }
        return popup;
    }

    /// <summary>Closes the lesson menu if it is open or waiting.</summary>
    public void CloseLessonPopup()
    {
        if (_persistentPopupDict.TryGetValue(PopupType.LessonMenu, out var menu) && !menu.IsDestroyed) menu.Close();
    }

    public PopupBase OpenPoolShopPopupMenu() => LoadPopup(PopupType.PoolShopMenu);

    /// <summary>Opens the upgrade reminder with <paramref name="upgradeBase"/>; null when its template is no upgrade reminder.</summary>
    public UpgradeReminderPopup? OpenUpgradeReminder(IReadOnlyList<UpgradeBase> upgradeBase)
    {
        ArgumentNullException.ThrowIfNull(upgradeBase);
        var reminder = LoadPopup(PopupType.ReminderMenu) as UpgradeReminderPopup;
        reminder?.SetUpgrades(upgradeBase);
        return reminder;
    }

    /// <summary>Opens the offer popup and hands it <paramref name="targetOffer"/> (skipped when the template is no offer popup).</summary>
    public PopupBase OpenOfferPopup(IOffer targetOffer)
    {
        ArgumentNullException.ThrowIfNull(targetOffer);
        var popup = LoadPopup(PopupType.Offer);
        if (popup is OfferPopupBase offerPopup) offerPopup.SetUpgrade(targetOffer);
        return popup;
    }

    /// <summary>Offers <paramref name="upgrade"/> alone on the offer card (the vending bar's cashier).</summary>
    public PopupBase OpenUpgradeOffer(UpgradeBase upgrade) => OpenOfferPopup(new UpgradeOffer(upgrade));

    /// <summary>Shows the time left of <paramref name="target"/>'s effect, counted by <paramref name="chronometer"/>, beside any open popup.</summary>
    public PopupBase OpenCooldownPopup(ICooldownTarget target, Chronometer chronometer)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(chronometer);
        int shown = CountCooldowns();
        var popup = LoadPopup(PopupType.CooldownPopup);
        if (popup is CooldownPopupBase cooldown)
        {
            cooldown.StackAt(shown * cooldownSpacing);
            cooldown.SetCard(target, chronometer);
        }
        return popup;
    }

    public void QueuePopup(PopupType popupType) => _popupQueue.Enqueue(popupType);

    public void OpenPopup() => LoadNextPopup?.Invoke();

    /// <summary>Opens the first popup waiting, or else the first type queued, when none holds the turn.</summary>
    public void NextPopup()
    {
        // A popup destroyed without closing (its scene object taken away) gives up the turn.
        if (ShownPopup != null) return;
        _shown = null;
        while (_waiting.Count > 0)
        {
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            if (next.IsDestroyed) continue;
            Show(next);
            return;
        }
        if (_popupQueue.Count > 0) LoadPopup(_popupQueue.Dequeue());
    }

    /// <summary>Closes the popup holding the turn as its close button would (the keyboard's way out); false when none is open.</summary>
    public bool CloseTopPopup()
    {
        var top = ShownPopup;
        if (top == null) return false;
        top.OnCloseButtonClicked();
        return true;
    }

    /// <summary>Closes every popup open or waiting under the manager, and the cooldown notices.</summary>
    public void CloseAllPopups()
    {
        _popupQueue.Clear();
        foreach (var popup in _waiting.ToArray()) popup.OnPopupClosed();
        CloseOpenBelow(Transform);
        if (cooldownSpawnTransform != null) CloseOpenBelow(cooldownSpawnTransform);
    }

    private static void CloseOpenBelow(Transform root)
    {
        foreach (var popup in root.SceneObject.GetComponentsInChildren<PopupBase>())
            if (popup.IsOpen) popup.OnPopupClosed();
    }

    /// <summary>
    /// Builds, hidden and kept for reuse, the popups the templates ask to have made ahead, as many as are not kept
    /// already; each is as one just built and closed.
    /// </summary>
    public void MakeAhead()
    {
        foreach (var template in popupBaseList)
        {
            var type = template.Type;
            int wanted = Math.Min(template.MadeAhead, KeptPerType);
            while ((_keptForReuse.TryGetValue(type, out var kept) ? CountLive(kept) : 0) < wanted)
            {
                var obj = World.Instantiate(template.Template, ParentOf(type));
                obj.Transform.LocalPosition = Vector3.Zero;
                obj.Transform.LocalRotation = Quaternion.Identity;
                var popup = obj.GetComponent<PopupBase>();
                if (popup is not { isReusedAfterClosing: true, isPersistent: false } || popup.PopupType != type)
                {
                    Destroy(obj);
                    break;
                }
                popup.Manager = this;
                popup.BuildPopup();
                popup.MakeContentAhead();
                if (!KeepForReuse(popup))
                {
                    popup.UnregisterEvents();
                    Destroy(obj);
                    break;
                }
            }
        }
    }

    // Cooldown notices stack in their column; every other popup opens on the manager's canvas.
    private Transform ParentOf(PopupType type) =>
        type == PopupType.CooldownPopup && cooldownSpawnTransform != null ? cooldownSpawnTransform : Transform;

    /// <summary>
    /// A closing popup may be kept, hidden, for a later opening of its type: it was made under the manager or the
    /// cooldown column, and fewer than <see cref="KeptPerType"/> of its type are kept. Otherwise it is destroyed as usual.
    /// </summary>
    internal bool MayKeep(PopupBase popup)
    {
        if (popup.IsDestroyed) return false;
        var parent = popup.Transform.Parent;
        if (parent != Transform && (parent == null || parent != cooldownSpawnTransform)) return false;
        return !_keptForReuse.TryGetValue(popup.PopupType, out var kept) || CountLive(kept) < KeptPerType;
    }

    /// <summary>Keeps a closed popup, hidden, for the next opening of its type under the same parent; false when it may not be kept.</summary>
    internal bool KeepForReuse(PopupBase popup)
    {
        if (popup.IsOpen || !MayKeep(popup)) return false;
        if (!_keptForReuse.TryGetValue(popup.PopupType, out var kept))
            _keptForReuse[popup.PopupType] = kept = new List<PopupBase>(KeptPerType);
        if (!kept.Contains(popup)) kept.Add(popup);
        popup.SceneObject.SetActive(false);
        return true;
    }

    // One opened again by hand (through a reference its last opener kept) is no longer kept.
    private static int CountLive(List<PopupBase> kept)
    {
        kept.RemoveAll(static p => p.IsDestroyed || p.IsOpen);
        return kept.Count;
    }

    // A kept popup comes back as the last child of its parent, in place and shown, as one just built would be.
    private bool TakeKept(PopupType popupType, Transform parent, out PopupBase popup)
    {
        popup = null!;
        if (!_keptForReuse.TryGetValue(popupType, out var kept) || CountLive(kept) == 0) return false;
        int at = kept.Count - 1;
        while (at >= 0 && kept[at].Transform.Parent != parent) at--;
        if (at < 0) return false;
        popup = kept[at];
        kept.RemoveAt(at);
        popup.Transform.SetParent(null, keepWorld: false);
        popup.Transform.SetParent(parent, keepWorld: false);
        popup.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalRotation = Quaternion.Identity;
        popup.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>A popup closed (or gave up its place in line); the next one gets its turn.</summary>
    internal void PopupClosed(PopupBase popup, bool wasWaiting)
    {
        if (wasWaiting)
        {
            _waiting.Remove(popup);
            return;
        }
        if (!ReferenceEquals(_shown, popup)) return;
        _shown = null;
        LoadNextPopup?.Invoke();
    }

    private void Open(PopupBase popup)
    {
        if (!popup.waitsForTurn)
        {
            popup.OnPopupOpened();
            return;
        }
        if (ReferenceEquals(_shown, popup))
        {
            popup.OnPopupOpened();
            return;
        }
        if (ShownPopup != null)
        {
            if (!_waiting.Contains(popup)) _waiting.Add(popup);
            popup.SceneObject.SetActive(false);
            return;
        }
        Show(popup);
    }

    private void Show(PopupBase popup)
    {
        _shown = popup;
        popup.SceneObject.SetActive(true);
        popup.OnPopupOpened();
    }

    private int CountCooldowns()
    {
        if (cooldownSpawnTransform == null) return 0;
        int count = 0;
        foreach (var child in cooldownSpawnTransform.Children)
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed && child.SceneObject.GetComponent<CooldownPopupBase>() is { IsOpen: true }) count++;
        return count;
    }

    // ---- the zones' view ------------------------------------------------------------------------------

    IZonePopup? IZonePopups.OpenOfferPopup(IZoneOffer offer) => OpeningOf(new ZoneOffer(offer));

    void IZonePopups.OpenCooldownPopup(IZoneCooldownTarget target, Chronometer chronometer) =>
        OpenCooldownPopup(new ZoneCooldownTarget(target), chronometer);

    void IZonePopups.OpenUpgradePopup() => OpenUpgradePopup();

    // The vitamin bar's cashier offer at its queue limit; nothing opens for a key the registry does not know.
    IZonePopup? IZonePopups.OpenUpgradeOffer(string upgradeKey) =>
        Singleton.Get<UpgradeManager>()?.GetUpgrade(upgradeKey) is { } upgrade ? OpeningOf(new UpgradeOffer(upgrade)) : null;

    // The popup is reused for later offers: the zone holds this opening, not the popup.
    private IZonePopup OpeningOf(IOffer offer)
    {
        var popup = OpenOfferPopup(offer);
        return popup is OfferPopupBase offerPopup ? new OfferOpening(offerPopup, offer) : popup;
    }

    // The registry's upgrades of those keys; keys it does not know are left out.
    IZonePopup? IUpgradeReminders.OpenUpgradeReminder(IReadOnlyList<string> upgradeKeyNames)
    {
        ArgumentNullException.ThrowIfNull(upgradeKeyNames);
        var registry = Singleton.Get<UpgradeManager>();
        var upgrades = new List<UpgradeBase>(upgradeKeyNames.Count);
        foreach (var key in upgradeKeyNames)
            if (registry?.GetUpgrade(key) is { } upgrade) upgrades.Add(upgrade);
        return OpenUpgradeReminder(upgrades);
    }
}
