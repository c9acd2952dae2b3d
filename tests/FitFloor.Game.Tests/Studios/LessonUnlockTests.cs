/*
 * Runs studio lessons whose start or unlocking is paid by watching advertisements. Each test
 * stands the character on the studio pad to get the lesson card, taps a button on it, and then
 * calls the playing ad's callbacks itself to decide how the ad ends. Results are checked on the
 * card, in the studio and, for unlocking, in the save file. Money is zero throughout, so a lesson
 * that starts cannot have been bought.
 */
using FitFloor.Testing;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Popups.Lessons;

namespace FitFloor.Game.Tests.Studios;

/// <summary>Lessons locked behind rewarded advertisements, and rewarded starts, with and without an ads service.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LessonUnlockTests
{
    [Fact]
    public void A_locked_lesson_unlocks_after_its_ads_starts_at_once_and_stays_unlocked_after_a_restart()
    {
        // The scope outlives both sessions below, which is how the second one finds the save of
        // the first.
        using var scope = new GameScope();
        // The inner block ends the first session before the next starts, as a restart would.
        using (var scene = new StudioSession(LessonType.Dance, money: 0, scope))
        {
            var ads = scene.AddAds();
            var card = scene.StandOnPad();
            Assert.False(card.IsUnlocked);
            // While locked, the card offers the unlock button in place of the money button.
            Assert.True(card.unlockRewardButton!.SceneObject.ActiveSelf);
            Assert.False(card.normalButton!.SceneObject.ActiveSelf);
            // The counter shows ads watched and ads needed; this lesson needs two.
            Assert.Equal("0/2", card.unlockRewardButton.counterTextField!.Text);
            Assert.True(card.lockImage!.ActiveSelf);

            scene.Tap(card.unlockRewardButton.Button!);
            // The tap only starts the ad; progress comes with the reward callback, which the test
            // gives by hand.
            ads.Playing!.OnReward();
            Assert.Equal("1/2", card.unlockRewardButton.counterTextField.Text);
            // Progress is saved after each ad, so leaving between two ads does not lose the first.
            Assert.Equal(1, SavedAds(scope, "Dance"));
            Assert.False(scene.Studio.IsRunningLesson);

            // A failed or skipped ad changes nothing.
            scene.Tap(card.unlockRewardButton.Button!);
            ads.Playing!.OnRewardFailed();
            ads.Playing!.OnRewardSkipped();
            Assert.Equal((1, "1/2"), (SavedAds(scope, "Dance"), card.unlockRewardButton.counterTextField.Text));

            // The second reward completes 2 of 2. It unlocks the lesson and also starts it, with
            // no further tap and no price.
            scene.Tap(card.unlockRewardButton.Button!);
            ads.Playing!.OnReward();
            Assert.Equal(2, SavedAds(scope, "Dance"));
            Assert.True(card.IsUnlocked);
            Assert.True(scene.Studio.IsRunningLesson);
            Assert.Equal(0, scene.Money.GameScore);
            Assert.True(card.normalButton.SceneObject.ActiveSelf);
            Assert.True(card.rewardedButton!.SceneObject.ActiveSelf);
            Assert.False(card.unlockRewardButton.SceneObject.ActiveSelf);
            Assert.False(card.lockImage.ActiveSelf);
            // Two rewarded ads and the one that failed; the failed one counts as played.
            Assert.Equal(3, ads.Played);
            var events = scope.Analytics().Select(e => e.Name).ToList();
            // One event is logged for each rewarded ad, but the unlocking itself only once.
            Assert.Equal(2, events.Count(n => n == "rw_studio_lesson_unlock"));
            Assert.Single(events, "studio_lesson_unlocked");
        }

        using (var again = new StudioSession(LessonType.Dance, money: 0, scope))
        {
            // The first session ended with the lesson running; after the restart the studio must
            // be idle within a second.
            Assert.True(again.World.StepUntil(() => !again.Studio.IsRunningLesson, 1f));
            var card = again.StandOnPad();
            Assert.True(card.IsUnlocked);
            Assert.False(card.unlockRewardButton!.SceneObject.ActiveSelf);
        }
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Rewarded_buttons_without_an_ads_service_say_so_and_change_nothing()
    {
        using var scope = new GameScope();
        using (var yoga = new StudioSession(LessonType.Yoga, money: 0, scope))
        {
            // Removed before the tap, so the button has no service to ask and must show the notice
            // instead.
            yoga.RemoveAds();
            var card = yoga.StandOnPad();
            yoga.Tap(card.rewardedButton!.Button!);
            Assert.True(card.IsNoticeShown);
            Assert.Equal(LessonCard.NoAdText, card.noticeTextField!.Text);
            Assert.False(yoga.Studio.IsRunningLesson);
            Assert.NotNull(yoga.Menu);
            // The extra 0.2 s takes the clock safely past the moment the notice disappears.
            yoga.World.StepSeconds(LessonCard.NoticeSeconds + 0.2f);
            Assert.False(card.IsNoticeShown);
        }

        // A separate scope gives this lesson its own save, apart from the yoga session's.
        var other = new GameScope();
        using (other)
        using (var pilates = new StudioSession(LessonType.Pilates, money: 0, other))
        {
            pilates.RemoveAds();
            var card = pilates.StandOnPad();
            pilates.Tap(card.unlockRewardButton!.Button!);
            Assert.True(card.IsNoticeShown);
            // This lesson needs one ad, and a tap without a service must not count as one, on the
            // card or on disk.
            Assert.Equal("0/1", card.unlockRewardButton.counterTextField!.Text);
            Assert.False(card.IsUnlocked);
            Assert.Equal(0, SavedAds(other, "Pilates"));
        }
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void A_rewarded_start_runs_the_lesson_for_free_and_a_failed_ad_only_refreshes_the_card()
    {
        // No scope is passed in, so the session's own scope is read for the analytics below.
        using var scene = new StudioSession(LessonType.Yoga, money: 0);
        var ads = scene.AddAds();
        var card = scene.StandOnPad();
        scene.Tap(card.rewardedButton!.Button!);
        ads.Playing!.OnRewardFailed();
        Assert.False(scene.Studio.IsRunningLesson);
        // The same button works again after the failed ad, and this time the reward starts the
        // lesson.
        scene.Tap(card.rewardedButton.Button!);
        ads.Playing!.OnReward();
        Assert.True(scene.Studio.IsRunningLesson);
        Assert.Equal(0, scene.Money.GameScore);
        Assert.Contains(scene.Scope.Analytics(), e => e.Name == "rw_studio_lesson_bought");
    }

    // The unlock progress in the save file on disk; 0 when the lesson has no entry.
    private static int SavedAds(GameScope scope, string id)
    {
        // Goes through the saved array and takes the first entry with this id.
        foreach (var entry in scope.ReadSaveKey("allLessonSaveData").EnumerateArray())
            if (entry.GetProperty("id").GetString() == id) return entry.GetProperty("adsPlayedCount").GetInt32();
        return 0;
    }
}
