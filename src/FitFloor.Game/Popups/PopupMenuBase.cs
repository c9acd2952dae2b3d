namespace _Game.Scripts.Popups;

/// <summary>The base of the menus (upgrades, lessons, pool shop): a popup with nothing more.</summary>
public class PopupMenuBase : PopupBase;
