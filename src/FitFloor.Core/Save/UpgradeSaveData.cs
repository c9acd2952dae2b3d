namespace _TalvexCore.Scripts.Save;

/// <summary>The saved level of one upgrade; <c>upgradeKeyName</c> identifies the entry.</summary>
/// <remarks>The public field names are the keys of the save file, so they must not be renamed.</remarks>
public sealed class UpgradeSaveData
{
    public string upgradeKeyName = string.Empty;
    public int upgradeLevel;
    public int purchaseCount;

    /// <summary>An empty entry; the JSON reader fills it from the file.</summary>
    public UpgradeSaveData()
    {
    }

    /// <param name="increasePurchaseCount">True when the entry is made for a purchase, which then counts as the first one.</param>
    public UpgradeSaveData(string upgradeKeyName, int upgradeLevel, bool increasePurchaseCount)
    {
        this.upgradeKeyName = upgradeKeyName;
        this.upgradeLevel = upgradeLevel;
        if (increasePurchaseCount)
            purchaseCount++;
    }
}
