namespace _TalvexCore.Scripts.Save;

/// <summary>The saved progress of one purchase zone; <c>ID</c> identifies the entry.</summary>
/// <remarks>The public field names are the keys of the save file, so they must not be renamed.</remarks>
public sealed class PurchaseData
{
    public string ID = string.Empty;

    /// <summary>An earlier id of the same zone, so progress saved under a renamed zone is still found.</summary>
    public string OldID = string.Empty;

    public bool IsPurchased;
    public int CurrentSpentMoney;

    /// <summary>True unless told otherwise, so an entry from an older file without this key stays on offer.</summary>
    public bool IsAvailable = true;

    /// <summary>An empty entry; the JSON reader fills it from the file.</summary>
    public PurchaseData()
    {
    }

    public PurchaseData(string id, bool isPurchased, int currentSpentMoney, bool isAvailable)
    {
        ID = id;
        IsPurchased = isPurchased;
        CurrentSpentMoney = currentSpentMoney;
        IsAvailable = isAvailable;
    }
}
