/*
 * Covers two things the UI drawing depends on: the colour an image ends up with inside a group and
 * a button, and whether the sprite names in use can be drawn. The colour test builds a small panel
 * and button in a world and asks the renderer for the result, without opening a window.
 */
using FitFloor.Desktop.Ui;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using Color = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Tests.Ui;

public class ButtonTintTests
{
    [Theory]
    [InlineData(true, 1f, 1f, 1f)]
    [InlineData(false, 1f, 0.78f, 0.5f)]
    [InlineData(true, 0.5f, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.78f, 0.25f)]
    public void Images_take_their_group_alpha_and_their_buttons_tint(bool interactable, float groupAlpha, float rgb, float alpha)
    {
        var world = new World();
        var panel = world.CreateObject("Panel");
        panel.AddComponent<CanvasGroup>(g => g.Alpha = groupAlpha);
        var obj = world.CreateObject("Button", panel.Transform);
        var image = obj.AddComponent<UiImage>(i => i.Color = Color.White);
        var button = obj.AddComponent<UiButton>(b => { b.TargetGraphic = image; b.Interactable = interactable; });

        // The alphas multiply: a disabled button's 0.5 inside a group at 0.5 gives 0.25, while the
        // group leaves the colour channels at the button's 0.78.
        var c = UiRenderer.TintedColor(image, button);
        Assert.Equal(rgb, c.R, 0.001f);
        Assert.Equal(alpha, c.A, 0.001f);
    }

    [Fact]
    public void Sprite_names_the_game_uses_are_all_known()
    {
        foreach (var name in new[] { "coin", "gear", "vibration", "sound", "circle", "arrow_down", "lock", "dollar", "box", "star", "play_ad", "check", "cross", "person" })
            Assert.True(SpriteDrawer.IsKnown(name), name);
        // Catalogue names pass through Resolve before the check, so a new upgrade whose sprite
        // resolves to an unknown name fails here.
        foreach (var upgrade in _Game.Scripts.Upgrades.UpgradeCatalogue.Create())
            Assert.True(SpriteDrawer.IsKnown(_Game.Scripts.Popups.PopupSprites.Resolve(upgrade.UpgradeSprite)), upgrade.UpgradeSprite);
        foreach (var sign in new[] { "gender_male", "gender_female" })
            Assert.True(SpriteDrawer.IsKnown(sign), sign);
        Assert.False(SpriteDrawer.IsKnown(""));
        Assert.False(SpriteDrawer.IsKnown("unknown_icon"));
    }
}
