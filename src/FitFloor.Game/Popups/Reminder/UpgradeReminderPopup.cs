using System.Globalization;
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Upgrades;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Reminder;

/// <summary>
/// The reminder a station opens for the upgrades it needs: one row per upgrade with its picture, name and level,
/// and where to buy it. The rows are made for each opening; buying happens in the upgrade menu.
/// </summary>
public sealed class UpgradeReminderPopup : ReminderPopupBase
{
    public const string WhereToBuy = "Get them in the upgrade area";
    public float rowHeight = 84f;

    private readonly List<SceneObject> _rows = new();

    public IReadOnlyList<UpgradeBase> Upgrades { get; private set; } = [];

    public void SetUpgrades(IReadOnlyList<UpgradeBase> upgrades)
    {
        ArgumentNullException.ThrowIfNull(upgrades);
        Upgrades = upgrades;
        foreach (var row in _rows) Destroy(row);
        _rows.Clear();
        if (rowRoot == null) return;
        for (int i = 0; i < upgrades.Count; i++) _rows.Add(Row(rowRoot.SceneObject, upgrades[i], i));
    }

    private SceneObject Row(SceneObject root, UpgradeBase upgrade, int index)
    {
        var row = Panel(root, "Row" + upgrade.UpgradeKeyName, TopCentre, new Vector2(440, rowHeight - 12), new Vector2(0, index * rowHeight),
            Building.PopupPalette.Well, 20f).SceneObject;
        var disc = Icon(row, "PictureDisc", "circle", MiddleLeft, new Vector2(56, 56), new Vector2(10, 0), Building.PopupPalette.PictureDisc);
        Icon(disc.SceneObject, "Picture", PopupSprites.Resolve(upgrade.UpgradeSprite), Centre, new Vector2(36, 36), Vector2.Zero,
            PopupSprites.TintOf(upgrade.UpgradeSprite));
        Text(row, "Name", upgrade.UpgradeText, MiddleLeft, new Vector2(240, 40), new Vector2(82, 0), 28f, Building.PopupPalette.Ink, FitFloor.Engine.Ui.TextAlign.Left);
        Text(row, "Level", "LEVEL " + upgrade.CurrentUpgradeLevel.ToString(CultureInfo.InvariantCulture), MiddleRight, new Vector2(120, 32), new Vector2(-16, 0),
            20f, Building.PopupPalette.InkSoft, FitFloor.Engine.Ui.TextAlign.Right);
        return row;
    }
}
