using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Tabs;

/// <summary>
/// A tab of the upgrade popup for one <see cref="UpgradeType"/>. Its image takes the active or inactive sprite,
/// and, since a sprite alone may not tell the states apart on every front end, the matching colour too; the open tab
/// also shows its <see cref="activeMark"/>, so the state never rests on colour alone.
/// </summary>
public sealed class UpgradeTabButton : TabButtonBase
{
    public UpgradeType upgradeType;
    public string activeSprite = "";
    public string deActiveSprite = "";
    public Color activeColor = Color.White;
    public Color deActiveColor = Color.Grey;
    public Color activeTextColor = Color.Black;
    public Color deActiveTextColor = Color.White;
    public UiText? caption;
    public SceneObject? activeMark;

    public UpgradeType UpgradeType => upgradeType;

    public override void ActivateButton()
    {
        base.ActivateButton();
        Show(activeSprite, activeColor, activeTextColor);
        activeMark?.SetActive(true);
    }

    public override void DeActiveButton()
    {
        base.DeActiveButton();
        Show(deActiveSprite, deActiveColor, deActiveTextColor);
        activeMark?.SetActive(false);
    }

    private void Show(string sprite, Color colour, Color textColour)
    {
        if ((Button?.TargetGraphic as UiImage ?? GetComponent<UiImage>()) is { } image)
        {
            image.Sprite = sprite;
            image.Color = colour;
        }
        if (caption != null) caption.Color = textColour;
    }
}
