using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Upgrades;

/// <summary>
/// One purchasable upgrade: its identity, display data, price rule and level. The authored instances (see
/// <see cref="UpgradeCatalogue"/>) are never changed at run time; the upgrade manager keeps a live copy of each,
/// which holds the level, the price and the listeners. A holder of an authored instance reaches its copy through
/// <see cref="GetClone"/>.
/// </summary>
public abstract class UpgradeBase
{
    public UpgradeType upgradeType = UpgradeType.Player;
    /// <summary>The card of a single-purchase upgrade never shows the finished state.</summary>
    public bool isSinglePurchase;
    /// <summary>Identity: copies, save entries and remote price overrides match on it (ordinal).</summary>
    public string upgradeKeyName = string.Empty;
    /// <summary>Name of the picture on the card and on offers.</summary>
    public string upgradeSprite = string.Empty;
    /// <summary>Display name; also the "upgrade_name" of the purchase events.</summary>
    public string upgradeText = string.Empty;
    /// <summary>Price of level 0 to 1.</summary>
    public float startCost = 1f;
    /// <summary>Price added per level already owned.</summary>
    public int costMultiplier = 1;
    /// <summary>From this level on the upgrade is no longer sold for money.</summary>
    public int maxLevelForMoney = 99;
    /// <summary>Hard cap of the level.</summary>
    public int maxReachableLevel = 99;

    /// <summary>Told the new display text.</summary>
    public event Action<string>? OnUpgradeTextChanged;

    /// <summary>Told the name of a new picture.</summary>
    public event Action<string>? OnUpgradeImageChanged;

    /// <summary>At the start of a level-up that goes ahead.</summary>
    public event Action? OnUpgradedStart;

    /// <summary>After the level, the price and the save entry have changed.</summary>
    public event Action? OnUpgradedEnd;

    /// <summary>The raw level; 0 means never bought. Only the cap tests read it; everything else uses <see cref="CurrentUpgradeLevel"/>.</summary>
    public int UpgradeLevel { get; private set; }

    /// <summary>Price of the next level, kept by <see cref="CalculateCost"/>.</summary>
    public float CurrentCost { get; set; }

    /// <summary>The effective level: the raw level held at <see cref="MaxReachableLevel"/>.</summary>
    public int CurrentUpgradeLevel => Math.Min(UpgradeLevel, maxReachableLevel);

    /// <summary>The money price of the next level: <see cref="CurrentCost"/> to the nearest whole number, halves to even.</summary>
    public int MoneyPrice => (int)Math.Clamp(Math.Round((double)CurrentCost, MidpointRounding.ToEven), 0, int.MaxValue);

    /// <summary>The level has reached its hard cap.</summary>
    public bool IsMaxLevel => UpgradeLevel >= maxReachableLevel;

    /// <summary>The upgrade can no longer be bought with money.</summary>
    public bool IsMaxForMoney => IsMaxLevel || CurrentUpgradeLevel >= maxLevelForMoney;

    public string UpgradeSprite => upgradeSprite;
    public string UpgradeText => upgradeText;
    public string UpgradeKeyName => upgradeKeyName;
    public int CostMultiplier => costMultiplier;
    public int MaxReachableLevel => maxReachableLevel;
    public int MaxLevelForMoney => maxLevelForMoney;
    public bool IsSinglePurchase => isSinglePurchase;
    public UpgradeType UpgradeType => upgradeType;
    public float StartCost => startCost;

    public GameManager? GameManager => Singleton.Get<GameManager>();

    public UpgradeManager? UpgradeManager => Singleton.Get<UpgradeManager>();

    public virtual int RewardedCountToUnlock => 0;

    public virtual float UpgradeDuration => 0f;

    public virtual PopupButtonInteractionType PopupButtonInteractionType => PopupButtonInteractionType.Direct;

    public virtual RewardedPopupButtonPurchaseType RewardedPopupPurchaseType => RewardedPopupButtonPurchaseType.Single;

    public void ChangeStartCost(int newCost) => startCost = newCost;

    public void ChangeCostPerLevel(int newCost) => costMultiplier = newCost;

    /// <summary>Sets the raw level and nothing else.</summary>
    public void SetUpgradeLevel(int targetLevel) => UpgradeLevel = targetLevel;

    /// <summary>The live copy with this key, or null without an upgrade manager or such a copy.</summary>
    public UpgradeBase? GetClone() => UpgradeManager?.GetUpgrade(upgradeKeyName);

    /// <summary>A copy of the authored data with no listeners, for the upgrade manager to keep.</summary>
    public UpgradeBase CreateCopy()
    {
        var copy = (UpgradeBase)MemberwiseClone();
        copy.OnUpgradeTextChanged = null;
        copy.OnUpgradeImageChanged = null;
        copy.OnUpgradedStart = null;
        copy.OnUpgradedEnd = null;
        return copy;
    }

    /// <summary>A card or an offer binds the upgrade: a bought upgrade shows its text.</summary>
    public virtual void OnUpgradeInit()
    {
        if (CurrentUpgradeLevel > 0) ChangeUpgradeText(GetNameText());
    }

    /// <summary>
    /// One level up. The buyer has taken the money already: the money goes into the save record and the file is
    /// written, then the level rises and the save entry (marked as a purchase) replaces the old one, all before any
    /// effect shows. At the cap nothing happens; without a game manager the level and the record stay as they are.
    /// </summary>
    public virtual void OnUpgraded()
    {
        if (UpgradeLevel >= maxReachableLevel) return;
        OnUpgradedStart?.Invoke();
        if (GameManager is { ActiveSaveData: not null } gameManager)
        {
            gameManager.CalculateScoreForSave(true);
            UpgradeLevel = Math.Min(maxReachableLevel, UpgradeLevel + 1);
            CalculateCost();
            gameManager.ActiveSaveData.SetUpgrade(new UpgradeSaveData(upgradeKeyName, CurrentUpgradeLevel, increasePurchaseCount: true));
        }
        OnUpgradedEnd?.Invoke();
        ChangeUpgradeText(GetNameText());
    }

    /// <summary>Applies the saved level's effect; nothing in the base class.</summary>
    public virtual void ApplyUpgradeFromSave() { }

    public virtual void RevertUpgrade() { }

    public virtual string GetNameText() => upgradeText;

    public virtual void CalculateCost() => CurrentCost = startCost + costMultiplier * (float)CurrentUpgradeLevel;

    public virtual void ChangeUpgradeText(string targetText) => OnUpgradeTextChanged?.Invoke(targetText);

    public virtual void ChangeUpgradeImage(string targetSprite) => OnUpgradeImageChanged?.Invoke(targetSprite);

    /// <summary>The save entry for this upgrade's key in the running game's record, or null.</summary>
    protected UpgradeSaveData? SaveEntry() => UpgradeManager?.GetUpgradeSaveData(this);
}
