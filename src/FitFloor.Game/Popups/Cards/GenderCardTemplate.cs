/*
 * Lays out two mirrored tiles in a fixed-size row and hands their buttons to a GenderCard on that
 * row. Build calls Tile once per gender, so the two differ only in name, caption, sign, colour and
 * side. Nothing here decides which one is chosen: GenderCard does that when it starts, by
 * finishing one button and reverting the other.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Popups.Buttons;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Cards;

/// <summary>
/// The gender card: two tiles side by side, each the character's figure over its sign and caption. The chosen
/// one carries a green "SELECTED" band and cannot be pressed; the other can.
/// </summary>
public static class GenderCardTemplate
{
    public static readonly Vector2 TileSize = new(230, 300);
    public const float Gap = 40f;
    public const string SelectedText = "SELECTED";
    public const string MaleCaption = "MALE";
    public const string FemaleCaption = "FEMALE";

    public static readonly Color MaleColour = Color.Hex("#4FA3E0");
    public static readonly Color FemaleColour = Color.Hex("#EC6FA6");

    /// <summary>Builds the card into <paramref name="root"/>, which it fills.</summary>
    public static GenderCard Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var row = Element(root, "GenderCard", Centre, new Vector2(TileSize.X * 2 + Gap, TileSize.Y), Vector2.Zero);
        // Tile centres lie at -135 and 135, half of 230 + 40, so the inner edges stand at -20 and
        // 20 and the outer ones at 250 from the middle, half of the row's width of 500.
        var male = Tile(row, "MaleButton", MaleCaption, "gender_male", MaleColour, -(TileSize.X + Gap) * 0.5f);
        var female = Tile(row, "FemaleButton", FemaleCaption, "gender_female", FemaleColour, (TileSize.X + Gap) * 0.5f);
        // GenderCard's Start hooks both buttons and shows the saved gender, so the two fields have
        // to be set by then; a button left null is skipped without an error.
        return row.AddComponent<GenderCard>(c =>
        {
            c.maleButton = male;
            c.femaleButton = female;
        });
    }

    private static DefaultPopupButton Tile(SceneObject row, string name, string caption, string sign, Color colour, float x)
    {
        var background = Panel(row, name, Centre, TileSize, new Vector2(x, 0), PopupPalette.Panel, 24f, catchesPointer: true);
        background.OutlineWidth = 3f;
        background.OutlineColor = colour;
        var tile = background.SceneObject;
        var disc = Icon(tile, "Disc", "circle", TopCentre, new Vector2(140, 140), new Vector2(0, 22), colour.WithAlpha(0.18f));
        Icon(disc.SceneObject, "Figure", "person", Centre, new Vector2(96, 96), new Vector2(0, 6), colour);
        Icon(tile, "Sign", sign, TopCentre, new Vector2(44, 44), new Vector2(0, 170), colour);
        Text(tile, "Caption", caption, TopCentre, new Vector2(TileSize.X, 36), new Vector2(0, 216), 28f, PopupPalette.Ink);
        var selected = Panel(tile, "Selected", BottomCentre, new Vector2(TileSize.X - 40, 34), new Vector2(0, -12), PopupPalette.Money, 17f).SceneObject;
        Icon(selected, "Tick", "check", MiddleLeft, new Vector2(22, 22), new Vector2(14, 0), Color.White);
        Text(selected, "Caption", SelectedText, Centre, new Vector2(TileSize.X - 40, 34), new Vector2(12, 0), 18f, Color.White);
        // Hidden at first on both tiles; being listed in openOnFinished ties the band to the
        // button's finished state, which GenderCard.Show sets and reverts.
        selected.SetActive(false);
        var button = tile.AddComponent<UiButton>(b =>
        {
            b.TargetGraphic = background;
            b.PressedScale = 0.97f;
        });
        return tile.AddComponent<DefaultPopupButton>(b =>
        {
            b.button = button;
            b.openOnFinished.Add(selected);
        });
    }
}
