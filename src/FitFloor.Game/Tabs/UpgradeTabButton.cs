using FitFloor.Engine.Rendering;
using FitFloor.Engine.Ui;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Tabs;

/// <summary>
/// A tab of the upgrade popup for one <see cref="UpgradeType"/>. Its image takes the active or inactive sprite,
/// and, since a sprite alone may not tell the states apart on every front end, the matching colour too.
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

    public UpgradeType UpgradeType => upgradeType;

    public override void ActivateButton()
    {
        base.ActivateButton();
        Show(activeSprite, activeColor, activeTextColor);
    }

    public override void DeActiveButton()
    {
        base.DeActiveButton();
        Show(deActiveSprite, deActiveColor, deActiveTextColor);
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
