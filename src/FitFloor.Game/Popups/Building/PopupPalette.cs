/*
 * Gives the popup builders one place to take colours from. The shared ones are read from UiPalette
 * once, when this class is initialised, so popups follow that palette's values.
 */
using FitFloor.Engine.Rendering;
using _Game.Hosting;

namespace _Game.Scripts.Popups.Building;

/// <summary>The popups' colours: the game screen's palette plus the few a popup adds.</summary>
public static class PopupPalette
{
    public static readonly Color Dim = UiPalette.Dim;
    public static readonly Color Panel = UiPalette.Card;
    public static readonly Color Outline = UiPalette.PillOutline;
    public static readonly Color Ink = UiPalette.Ink;
    public static readonly Color InkSoft = UiPalette.InkSoft;
    /// <summary>
    /// Also the colour of the open tab in the upgrade menu.
    /// </summary>
    public static readonly Color Money = UiPalette.Go;
    public static readonly Color Close = Color.Hex("#E8544F");
    public static readonly Color Ad = Color.Hex("#6C8CF5");
    /// <summary>
    /// Backs both the offer's duration and the upgrade menu's pages.
    /// </summary>
    public static readonly Color Well = Color.Hex("#EEF2F5");
    public static readonly Color TabIdle = Color.Hex("#DDE4EA");
    public static readonly Color PictureDisc = Color.Hex("#FFF1C9");
    public static readonly Color TitleShadow = Color.Hex("#2E3A4526");
}
