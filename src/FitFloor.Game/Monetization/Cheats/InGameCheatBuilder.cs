/*
 * Builds the money cheat's canvas and panel in code, then hands them to an InGameCheatManager on
 * an object of its own. The objects are made even when the host allows no cheats; the manager then
 * sees enableTesting as false in its Start and destroys both the canvas and itself. The amounts in
 * one InGameCheatData serve both the button captions and the manager, so what a button says is
 * what it adds.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Monetization.Cheats;

/// <summary>
/// The cheat set-up: a narrow panel at the left edge with "+100", "+1000" and "+10000", and the manager that shows
/// it in development mode. What the host allows (<see cref="DevelopmentAccess"/> in the world's services) decides
/// whether it stays in the game.
/// </summary>
public static class InGameCheatBuilder
{
    public const int CheatSortOrder = 45;
    public static readonly Vector2 PanelSize = new(150, 236);

    public static InGameCheatManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var access = WorldServices.Of(world).Find<DevelopmentAccess>();
        // InGameCheatData starts with enableTesting true, so it is set here: missing access or
        // CheatsAllowed false both give false.
        var data = new InGameCheatData { enableTesting = access?.CheatsAllowed == true };

        var canvas = Canvas(world, "InGameCheatCanvas", CheatSortOrder);
        var panel = Panel(canvas, "CheatPanel", MiddleLeft, PanelSize, new Vector2(16, 0), UiPalette.Pill, 20f);
        panel.OutlineWidth = 2f;
        panel.OutlineColor = UiPalette.PillOutline;
        var p = panel.SceneObject;
        Text(p, "Title", "CHEATS", TopCentre, new Vector2(140, 30), new Vector2(0, 10), 20f, UiPalette.InkSoft);
        // Tops 62 apart with buttons 50 high leave gaps of 12.
        var low = MoneyButton(p, "IncreaseMoneyLow", data.lowMoneyValue, 48);
        var medium = MoneyButton(p, "IncreaseMoneyMedium", data.mediumMoneyValue, 110);
        var high = MoneyButton(p, "IncreaseMoneyHigh", data.highMoneyValue, 172);

        // The manager's Awake attaches a click handler to each button it finds in these fields;
        // one left null is skipped.
        return world.CreateObject(nameof(InGameCheatManager)).AddComponent<InGameCheatManager>(m =>
        {
            m.cheatData = data;
            m.inGameCheatCanvas = canvas;
            m.increaseMoneyLowButton = low;
            m.increaseMoneyMediumButton = medium;
            m.increaseMoneyHighButton = high;
            m.forceDevelopmentMode = access?.ForceDevelopmentMode == true;
        });
    }

    private static FitFloor.Engine.Ui.UiButton MoneyButton(SceneObject panel, string name, int amount, float top) =>
        CaptionButton(panel, name, "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), TopCentre,
            new Vector2(126, 50), new Vector2(0, top), UiPalette.Coin);
}
