/*
 * Builds the upgrade menu's object tree and wires tabs, pages and popup together. Build goes
 * through the UpgradeType values once, making a page in the well and a tab in the row for each,
 * and links the two through the tab's tabPage. Tabs are collected in the TabGroupBase, while
 * upgrade pages also go into a list for the popup. The popup component comes last, when everything
 * it refers to exists. The pages start without upgrade cards; the popup holds the template for
 * those.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Popups.Upgrade;
using _Game.Scripts.Tabs;
using _Game.Scripts.Upgrades;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>
/// The upgrade menu: "UPGRADES" over a row of tabs, one per <see cref="UpgradeType"/>, and a page per tab where
/// that type's cards go; the gender tab's page holds the gender card. Persistent: it is built once and shown
/// again on every visit.
/// </summary>
public static class UpgradePopupTemplate
{
    public const string Title = "UPGRADES";
    public static readonly Vector2 PanelSize = new(840, 580);
    private static readonly Vector2 TabSize = new(210, 54);
    private const float TabGap = 18f;

    public static readonly SceneTemplate Template = new("UpgradePopup", Build);

    /// <summary>The caption of a tab.</summary>
    public static string TabCaption(UpgradeType type) => type switch
    {
        UpgradeType.Player => "PLAYER",
        UpgradeType.Worker => "WORKERS",
        UpgradeType.Gender => "GENDER",
        _ => type.ToString().ToUpperInvariant(),
    };

    private static void Build(SceneObject root)
    {
        root.AddComponent<UiRect>().Stretch();
        var background = PopupFrame.Background(root);
        var panel = PopupFrame.Card(root, PanelSize);
        // Only the close button is kept from the header: the title and its shadow aren't handed to
        // the popup, unlike in the offer and reminder popups.
        PopupFrame.Title(panel.SceneObject, Title, out _);
        var close = PopupFrame.CloseButton(panel.SceneObject);

        var types = Enum.GetValues<UpgradeType>();
        // Measures 784 by 396, which leaves 28 at each side. It runs from 160 to 556, so 24 stays
        // free at the panel's foot.
        var well = Panel(panel.SceneObject, "Pages", TopCentre, new Vector2(PanelSize.X - 56, PanelSize.Y - 184), new Vector2(0, 160), PopupPalette.Well, 20f);
        // The last tab has no gap after it, hence the subtraction: three tabs give 3 * 228 - 18 =
        // 666. The row ends at 90 + 54 = 144, 16 above the well.
        var row = Element(panel.SceneObject, "Tabs", TopCentre, new Vector2(types.Length * (TabSize.X + TabGap) - TabGap, TabSize.Y), new Vector2(0, 90));
        var group = row.AddComponent<TabGroupBase>();
        var pages = new List<UpgradeTabPage>();
        // A new UpgradeType value gets a tab and an ordinary upgrade page without changes here;
        // its caption falls back to the value's name in capitals.
        for (int i = 0; i < types.Length; i++)
        {
            TabPageBase page;
            if (types[i] == UpgradeType.Gender) page = GenderPage(well.SceneObject);
            else
            {
                var upgrades = Page(well.SceneObject, types[i]);
                // The gender page stays out of this list because it is a GenderTabPage, with no
                // upgrade type or card root for upgrade cards.
                pages.Add(upgrades);
                page = upgrades;
            }
            group.tabButtonList.Add(Tab(row, types[i], i, page));
        }

        root.AddComponent<UpgradePopupMenuBase>(p =>
        {
            p.popupType = PopupType.PopupUpgrade;
            p.isPersistent = true;
            p.hasCloseButton = true;
            PopupFrame.GrowIn(p, background, panel);
            p.closeButton = close;
            p.tabGroup = group;
            p.pages = pages;
            p.upgradeCardTemplate = UpgradeCardTemplate.Template;
        });
    }

    private static UpgradeTabButton Tab(SceneObject row, UpgradeType type, int index, TabPageBase page)
    {
        // Left edges lie one tab and one gap apart: 0, 228, 456.
        var obj = Element(row, "Tab" + type, MiddleLeft, TabSize, new Vector2(index * (TabSize.X + TabGap), 0));
        // RaycastTarget keeps its default so that the tab takes the pointer, as the popup
        // background does.
        var image = obj.AddComponent<UiImage>(i =>
        {
            i.Color = PopupPalette.TabIdle;
            i.CornerRadius = TabSize.Y * 0.5f;
        });
        var caption = Text(obj, "Caption", TabCaption(type), Centre, TabSize, Vector2.Zero, 24f, PopupPalette.InkSoft);
        // The open tab is underlined as well as coloured.
        var mark = Panel(obj, "OpenMark", BottomCentre, new Vector2(TabSize.X * 0.36f, 4f), new Vector2(0, -7), Color.White, 2f).SceneObject;
        // Starts hidden, because no tab is open as built; the tab button gets the mark to show it.
        mark.SetActive(false);
        obj.AddComponent<UiButton>(b => b.TargetGraphic = image);
        return obj.AddComponent<UpgradeTabButton>(t =>
        {
            t.upgradeType = type;
            t.tabPage = page;
            t.caption = caption;
            t.activeMark = mark;
            t.activeColor = PopupPalette.Money;
            t.deActiveColor = PopupPalette.TabIdle;
            t.activeTextColor = Color.White;
            t.deActiveTextColor = PopupPalette.InkSoft;
        });
    }

    // The character's model is chosen on a page of its own, with the gender card.
    private static GenderTabPage GenderPage(SceneObject well)
    {
        var page = Group(well, "Page" + UpgradeType.Gender);
        var card = Group(page, "Card");
        // Builds the card straight into this group, so the gender card is there from the start,
        // unlike the upgrade cards.
        GenderCardTemplate.Build(card);
        return page.AddComponent<GenderTabPage>(p => p.cardSpawnRoot = card.Transform);
    }

    // A page holds its cards; until there are any it says so.
    private static UpgradeTabPage Page(SceneObject well, UpgradeType type)
    {
        var page = Group(well, "Page" + type);
        var cards = Group(page, "Cards");
        // The hint is a sibling of the card root, so it can be hidden without touching the cards.
        // For Player it reads "No player upgrades yet".
        var hint = PopupFrame.EmptyHint(page, "No " + TabCaption(type).ToLowerInvariant() + " upgrades yet");
        return page.AddComponent<UpgradeTabPage>(p =>
        {
            p.upgradeType = type;
            p.upgradeCardSpawnRoot = cards.Transform;
            p.emptyHint = hint;
        });
    }
}
