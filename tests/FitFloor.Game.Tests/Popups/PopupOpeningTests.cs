/*
 * Opens popups in a test scene and samples them frame by frame while the middle panel grows, moves
 * or does both and the background fades in. Open picks the manager call that a popup type needs,
 * Close finds the open popups of a type in the world, and Frames turns an opening into a list of
 * strings so that two openings can be compared whole. The theories run over three popup types, one
 * for each expected opening style; the remaining test stretches one popup's fade to see two fades
 * overlap.
 */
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
        // Not all popups need have a background, so the alpha checks are skipped where it is null.
        if (background != null) Assert.Equal(0f, background.Color.A);

        // Two frames in, the opening must be visibly unfinished: still loading, with the fade
        // below half of its final alpha.
        scene.Step(2);
        var early = panel.ScreenRect;
        Assert.True(popup.IsLoading);
        if (background != null) Assert.InRange(background.Color.A, 0f, alpha * 0.5f);

        scene.StepPastOpening();
        var rest = panel.ScreenRect;
        Assert.False(popup.IsLoading);
        // Exact equality on purpose: an opening that stops a rounding error short of full size or
        // full alpha fails here.
        Assert.Equal(System.Numerics.Vector3.One, panel.Transform.LocalScale);
        if (background != null) Assert.Equal(alpha, background.Color.A);
        // A change must exceed one unit to count. Scale gives grew without moved, Position gives
        // moved without grew, and SyncedPositionAndScale gives both.
        bool grew = early.Width < rest.Width - 1f;
        bool moved = System.Numerics.Vector2.Distance(early.Center, rest.Center) > 1f;
        Assert.Equal(opening != OpeningType.Position, grew);
        Assert.Equal(opening != OpeningType.Scale, moved);
    }

    // The bodies of an opening are kept for the next one: an opening cut short, or one asked for while the last
    // one's background still fades, must still run exactly as the first did.
    [Theory]
    [MemberData(nameof(Openings))]
    public void Every_later_opening_runs_frame_for_frame_as_the_first_even_after_one_cut_short_or_one_still_fading(PopupType type, OpeningType opening)
    {
        using var scene = new PopupScene();
        // The first opening's 40 samples are the yardstick for the later ones. Frames also closes
        // the popup, so the next Open starts from a closed one.
        var first = Frames(scene, Open(scene, type), 40);
        Assert.Equal(opening, Open(scene, type).OpeningType);
        scene.Step(2);
        Close(scene, type);

        Assert.Equal(first, Frames(scene, Open(scene, type), 40));
        // Closed and opened again before the background has faded in: the kept fade still runs for the last one.
        var reopened = Open(scene, type);
        scene.Step(3);
        Close(scene, type);
        Assert.Equal(first, Frames(scene, Open(scene, type), 40));
        Assert.Same(reopened.SceneObject, Open(scene, type).SceneObject);
    }

    [Fact]
    public void A_popup_opened_again_while_its_background_still_fades_in_starts_a_fade_of_its_own_beside_the_running_one()
    {
        using var scene = new PopupScene();
        var popup = scene.Manager.OpenUpgradePopup();
        // Two seconds makes the fade outlast the opening. The value is set after the first open,
        // so the popup is closed and opened again for a fade of that length to start.
        popup.fillBackgroundImageAlphaDuration = 2f;
        popup.OnPopupClosed();
        Assert.Same(popup, scene.Manager.OpenUpgradePopup());
        scene.StepSeconds(popup.openingDuration + 0.1f);
        Assert.False(popup.IsLoading);

        // Opened while already open and done loading, with the 2 s fade still under way.
        Assert.Same(popup, scene.Manager.OpenUpgradePopup());
        scene.Step(12);

        // The new fade, started last, has the last word each frame: 12 frames into its 2 s.
        float alpha = _Game.Scripts.Popups.Building.PopupPalette.Dim.A;
        // 12 frames at 60 a second are 0.2 s, a tenth of the 2 s fade, so a tenth of the full
        // alpha is expected. The older fade is further along and would show a higher value if it
        // won.
        Assert.Equal(alpha * 12f / 60f / 2f, popup.backgroundImage!.Color.A, 3);
        scene.StepSeconds(2.1f);
        Assert.Equal(alpha, popup.backgroundImage.Color.A);
    }

    private static List<string> Frames(PopupScene scene, PopupBase popup, int count)
    {
        var frames = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var panel = popup.midGroundImage!;
            // Sampled before the step, so the first entry shows the popup as Open left it. A
            // missing background adds an empty field.
            frames.Add($"{panel.Transform.LocalScale} {panel.AnchoredPosition} {popup.backgroundImage?.Color.A} {popup.IsLoading}");
            scene.Step();
        }
        Close(scene, popup.PopupType);
        scene.Step();
        return frames;
    }

    private static void Close(PopupScene scene, PopupType type)
    {
        foreach (var popup in scene.World.FindObjectsOfType<PopupBase>())
            if (popup.PopupType == type && popup.IsOpen) popup.OnPopupClosed();
    }

    /// <summary>
    /// Offers and cooldowns open only with something to show, so they get a recording offer and a
    /// 60 s chronometer; other types load by type alone.
    /// </summary>
    private static PopupBase Open(PopupScene scene, PopupType type) => type switch
    {
        PopupType.Offer => scene.Manager.OpenOfferPopup(new RecordingOffer()),
        PopupType.CooldownPopup => scene.Manager.OpenCooldownPopup(new TestCooldownTarget(), new Chronometer(scene.Manager, 60f)),
        _ => scene.Manager.LoadPopup(type),
    };
}
