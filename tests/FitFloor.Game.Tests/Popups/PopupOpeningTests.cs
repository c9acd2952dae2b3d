using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Popups;

namespace FitFloor.Game.Tests.Popups;

[Collection(GameStaticsCollection.Name)]
public sealed class PopupOpeningTests
{
    public static TheoryData<PopupType, OpeningType> Openings => new()
    {
        { PopupType.PopupUpgrade, OpeningType.Scale },
        { PopupType.Offer, OpeningType.SyncedPositionAndScale },
        { PopupType.CooldownPopup, OpeningType.Position },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_popup_comes_in_its_own_way_over_a_fading_background_and_ends_exactly_at_its_place_and_size(PopupType type, OpeningType opening)
    {
        using var scene = new PopupScene();
        var popup = Open(scene, type);
        Assert.Equal(opening, popup.OpeningType);
        var panel = popup.midGroundImage!;
        var background = popup.backgroundImage;
        float alpha = _Game.Scripts.Popups.Building.PopupPalette.Dim.A;
        if (background != null) Assert.Equal(0f, background.Color.A);

        scene.Step(2);
        var early = panel.ScreenRect;
        Assert.True(popup.IsLoading);
        if (background != null) Assert.InRange(background.Color.A, 0f, alpha * 0.5f);

        scene.StepPastOpening();
        var rest = panel.ScreenRect;
        Assert.False(popup.IsLoading);
        Assert.Equal(System.Numerics.Vector3.One, panel.Transform.LocalScale);
        if (background != null) Assert.Equal(alpha, background.Color.A);
        bool grew = early.Width < rest.Width - 1f;
        bool moved = System.Numerics.Vector2.Distance(early.Center, rest.Center) > 1f;
        Assert.Equal(opening != OpeningType.Position, grew);
        Assert.Equal(opening != OpeningType.Scale, moved);
    }

    private static PopupBase Open(PopupScene scene, PopupType type) => type switch
    {
        PopupType.Offer => scene.Manager.OpenOfferPopup(new RecordingOffer()),
        PopupType.CooldownPopup => scene.Manager.OpenCooldownPopup(new TestCooldownTarget(), new Chronometer(scene.Manager, 60f)),
        _ => scene.Manager.LoadPopup(type),
    };
}
