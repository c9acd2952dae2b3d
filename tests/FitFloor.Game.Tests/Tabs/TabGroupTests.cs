/*
 * Opens the upgrade popup in a PopupScene and drives its tabs by real taps, then checks which
 * page, colour and underline are on. The first test follows the selection through two taps on the
 * built menu, the second builds bare tab groups by hand to reach the cases without buttons or
 * pages, and the third takes a page out of the menu to see where its cards go. Page visibility is
 * read through Shown, in tab order.
 */
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Popups;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Popups.Upgrade;
using _Game.Scripts.Tabs;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Tabs;

[Collection(GameStaticsCollection.Name)]
public sealed class TabGroupTests
{
    [Fact]
    public void The_upgrade_menu_shows_the_first_page_a_tap_on_a_tab_swaps_pages_and_tapping_the_selected_tab_keeps_it()
    {
        using var scene = new PopupScene();
        var menu = (UpgradePopupMenuBase)scene.Manager.OpenUpgradePopup();
        scene.StepPastOpening();
        var tabs = menu.tabGroup!.TabButtonList;
        Assert.Equal([UpgradeType.Player, UpgradeType.Worker, UpgradeType.Gender], tabs.Select(t => ((UpgradeTabButton)t).UpgradeType));
        Assert.Equal([true, false, false], Shown(menu));
        Assert.Equal(PopupPaletteActive, ((UiImage)tabs[0].Button!.TargetGraphic!).Color);

        // The third tab is Gender, so [true, false, false] becomes [false, false, true]: the old
        // page goes off as the new one comes on.
        scene.Tap(tabs[2].Button!);
        Assert.Equal([false, false, true], Shown(menu));
        Assert.Same(tabs[2], menu.tabGroup.SelectedTabButton);
        Assert.NotEqual(PopupPaletteActive, ((UiImage)tabs[0].Button!.TargetGraphic!).Color);
        // The open tab is told by its underline too, not by its colour alone.
        Assert.Equal([false, false, true], tabs.Select(t => ((UpgradeTabButton)t).activeMark!.ActiveSelf));

        // A second tap on the open tab must not toggle it off, which would leave the menu with no
        // page.
        scene.Tap(tabs[2].Button!);
        Assert.Equal([false, false, true], Shown(menu));
    }

    [Fact]
    public void A_group_without_buttons_does_nothing_and_a_tab_without_a_page_only_changes_the_selection()
    {
        using var scene = new PopupScene();
        var empty = scene.World.CreateObject("Empty").AddComponent<TabGroupBase>();
        scene.Step();
        Assert.Null(empty.SelectedTabButton);

        var group = scene.World.CreateObject("Group").AddComponent<TabGroupBase>();
        var bare = scene.World.CreateObject("Bare").AddComponent<TabButtonBase>();
        // The button is added before the first step, and that step selects it without a tap. It
        // has no page, so the selection is the one thing that can change.
        group.tabButtonList.Add(bare);
        scene.Step();
        Assert.Same(bare, group.SelectedTabButton);
    }

    [Fact]
    public void Cards_of_a_type_without_a_page_go_to_the_last_page()
    {
        using var scene = new PopupScene();
        var menu = (UpgradePopupMenuBase)scene.Manager.OpenUpgradePopup();
        var gender = menu.pages[^1];
        // With the Gender page gone, the page before it becomes the last one and takes the Gender
        // cards, while Player cards still go to their own page.
        menu.pages.RemoveAt(menu.pages.Count - 1);
        Assert.Same(menu.pages[^1].upgradeCardSpawnRoot, menu.CardRootFor(UpgradeType.Gender));
        Assert.Same(menu.pages[0].upgradeCardSpawnRoot, menu.CardRootFor(UpgradeType.Player));
        Assert.NotSame(gender.upgradeCardSpawnRoot, menu.CardRootFor(UpgradeType.Gender));
    }

    private static readonly FitFloor.Engine.Rendering.Color PopupPaletteActive = _Game.Scripts.Popups.Building.PopupPalette.Money;

    /// <summary>
    /// Reads each tab's own page, so it works only for a menu whose tabs all have one.
    /// </summary>
    private static bool[] Shown(UpgradePopupMenuBase menu) => menu.tabGroup!.TabButtonList.Select(t => t.tabPage!.SceneObject.ActiveSelf).ToArray();
}
