/*
 * Drives the review dialog through real game sessions: when it opens, how it closes and when the
 * save records that the player was asked. CompleteLevel sends the level-completed event and steps
 * the session, and OpenDialog reads the popup manager to see whether a review popup is showing.
 * The ratingPopupShown key in the save carries the asked state from one level to the next. Level 2
 * is the review level in these tests.
 */
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Hosting;
using _Game.Scripts.Monetization.Review;
using _Game.Scripts.Popups;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Monetization.Review;

/// <summary>The review dialog in a whole game session, asked for by the level-completed report as an expansion sends it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ReviewDialogTests
{
    /// <summary>
    /// Gives null when there is no popup manager, when another popup is showing or when the review
    /// popup is no longer open, so the tests can use null for "no dialog".
    /// </summary>
    private static ReviewPopup? OpenDialog(GameSession session) =>
        session.World.FindObjectOfType<PopupManager>() is { ShownPopup: ReviewPopup { IsOpen: true } dialog } ? dialog : null;

    /// <summary>
    /// The step before the event lets the session settle first, and the one after it gives the
    /// dialog a frame to open before it is looked up.
    /// </summary>
    private static ReviewPopup? CompleteLevel(GameSession session, int level)
    {
        session.Step();
        PublisherEvents.LevelCompleted(level);
        session.Step();
        return OpenDialog(session);
    }

    [Fact]
    public void The_dialog_opens_at_the_review_level_then_only_while_never_asked_and_the_flag_is_saved()
    {
        using var scope = new GameScope();
        var session = scope.StartSession();

        Assert.Null(CompleteLevel(session, 1));
        Assert.False(scope.ReadSaveKey("ratingPopupShown").GetBoolean());

        var dialog = CompleteLevel(session, 2);
        Assert.NotNull(dialog);
        Assert.Equal(ReviewPopup.Title, dialog.SceneObject.GetComponentsInChildren<FitFloor.Engine.Ui.UiText>().First(t => t.SceneObject.Name == "Title").Text);
        // Written to disk at once, not at the next save point.
        Assert.True(scope.ReadSaveKey("ratingPopupShown").GetBoolean());
        dialog.Close();
        session.Step();

        // Level 3 asks nothing because the flag is already set; compare the test below, where
        // level 4 does ask with the flag still clear.
        Assert.Null(CompleteLevel(session, 3));
        // The review level itself asks every time it is reached.
        Assert.NotNull(CompleteLevel(session, 2));
        // One event for each of the two openings at level 2; the completions of levels 1 and 3 add
        // none.
        Assert.Equal(2, scope.Analytics().Count(a => a.Name == "rate_us"));
    }

    [Fact]
    public void A_later_level_asks_once_when_the_review_level_was_passed_without_asking()
    {
        using var scope = new GameScope();
        var session = scope.StartSession();

        Assert.NotNull(CompleteLevel(session, 4));
        OpenDialog(session)!.Close();
        session.Step();
        Assert.Null(CompleteLevel(session, 5));
    }

    [Fact]
    public void Stars_pick_the_rating_and_rate_closes_the_dialog()
    {
        using var scope = new GameScope();
        var session = scope.StartSession();
        var dialog = CompleteLevel(session, 2)!;
        session.World.StepSeconds(1f);

        // Rating is impossible until a star is chosen. Clicking index 3 gives rating 4, so the
        // star at index 3 is lit and the one at index 4 stays off.
        Assert.False(dialog.rateButton!.Interactable);
        dialog.starButtons[3].Click();
        Assert.Equal(4, dialog.Rating);
        Assert.Equal(ReviewPopup.StarOn, dialog.starImages[3].Color);
        Assert.Equal(ReviewPopup.StarOff, dialog.starImages[4].Color);
        dialog.rateButton.Click();
        session.Step();
        Assert.Null(OpenDialog(session));
    }

    [Fact]
    public void The_bot_closes_the_dialog()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Autoplay = true, Fresh = true });
        Assert.NotNull(CompleteLevel(session, 2));

        // The bot plays through session steps: it looks for popups every half second of the unscaled clock.
        int frames = 0;
        while (OpenDialog(session) != null && frames++ < TestWorld.FramesIn(5f)) session.Step();
        // The loop also ends when its five seconds of frames run out, so this check is what tells
        // a closed dialog from a timeout.
        Assert.Null(OpenDialog(session));
        Assert.Equal(0, session.ErrorCount);
    }

    [Fact]
    public void Quitting_asks_for_no_dialog_but_still_marks_the_review_as_asked()
    {
        using var scope = new GameScope();
        var session = scope.StartSession(scope.Options with { Fresh = true });
        // Decoding the bytes keeps a byte order mark if there is one, so it is trimmed. The check
        // that follows proves the flag starts out false, without which the final check would prove
        // nothing.
        var save = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(scope.SavePath)).TrimStart('\uFEFF');
        Assert.Contains("\"ratingPopupShown\":false", save);
        // Reaching the review level: the game manager reports the level completed as it goes.
        session.World.FindObjectOfType<_Game.Scripts.Managers.GameManager>()!.ActiveSaveData.expandLevel = 1;

        session.Quit();

        // The flag must be saved although no reviewer object is left behind in the closing world.
        Assert.Null(session.World.FindObjectOfType<InGameReviewer>());
        Assert.True(scope.ReadSaveKey("ratingPopupShown").GetBoolean());
    }
}
