using FitFloor.Engine.Scene;
using _Game.Scripts.Tabs;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.Upgrade;

/// <summary>
/// The upgrade menu: a tab per <see cref="UpgradeType"/>, each page the place for that type's cards. A type
/// without a page of its own goes to the last page.
/// </summary>
public class UpgradePopupMenuBase : PopupMenuBase
{
    public TabGroupBase? tabGroup;
    public List<UpgradeTabPage> pages = new();

    /// <summary>Where the cards of <paramref name="type"/> go; null when the menu has no pages.</summary>
    public Transform? CardRootFor(UpgradeType type)
    {
        if (pages.Count == 0) return null;
        foreach (var page in pages)
            if (page.upgradeType == type) return page.upgradeCardSpawnRoot ?? page.Transform;
        var last = pages[^1];
        return last.upgradeCardSpawnRoot ?? last.Transform;
    }
}
