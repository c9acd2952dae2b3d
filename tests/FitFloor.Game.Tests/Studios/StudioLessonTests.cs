/*
 * Follows lessons from the pad to the payout in a built gym. A test stands the character on the
 * pad, which opens the menu with the lesson card, taps the money button, and then steps the world
 * past chosen moments to check the price, the money pieces, the animation flag and the decoration.
 * Times are sampled just before and just after an expected change, so longer steps or delays can
 * break the checks. Money pieces lie in the studio until the character walks over them; only then
 * does the score grow.
 */
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Statistics;
using FitFloor.Testing;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Studios;

namespace FitFloor.Game.Tests.Studios;

/// <summary>Lessons bought in the built gym: the pad opens the menu, the money button starts the lesson, the lesson pays.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StudioLessonTests
{
    [Fact]
    public void A_lesson_started_with_money_takes_the_price_once_and_pays_its_pieces_over_the_lesson_time()
    {
        using var scene = new StudioSession(LessonType.Yoga, money: 500);
        // Prices, times and piece counts are taken from the catalogue entry, so most checks follow
        // a change in it.
        var yoga = LessonCatalogue.Of(LessonType.Yoga).LessonList[0];
        var card = scene.StandOnPad();
        Assert.True(card.IsUnlocked);
        // The reward text is the number of pieces times the value of one: 12 times 10 is 120.
        Assert.Equal(("60", "Reward: 120$"), (card.priceTextField!.Text, card.rewardTextField!.Text));

        scene.Tap(card.normalButton!.Button!);
        // 500 less 60 leaves 440, taken at the tap.
        Assert.Equal(500 - yoga.startPrice, scene.Money.GameScore);
        Assert.Null(scene.Menu);
        Assert.True(scene.Studio.IsRunningLesson);
        // The lesson is counted when it starts, and the same count is checked again after the
        // payout.
        Assert.Equal(1, scene.Stats.LessonsRun);
        Assert.False(scene.Studio.blank!.ActiveSelf);
        Assert.True(scene.Studio.lessonList[0].SceneObject.ActiveSelf);

        // The first piece after a second, then one every (20 - 1) / 12 s, and the lesson ends after the last wait.
        float interval = (yoga.lessonTime - 1f) / yoga.earnMoneyCount;
        // Still a tenth of a second short of the first piece.
        GameScope.StepSeconds(scene.World, 0.9f);
        Assert.Empty(scene.Studio.MoneyInstanceList);
        Assert.True(scene.Player.femaleAnimator!.GetBool("Yoga"));
        // Now at 1.1 s plus five intervals: the first piece and five more make six.
        GameScope.StepSeconds(scene.World, 0.2f + 5 * interval);
        Assert.Equal(6, scene.Studio.MoneyInstanceList.Count);
        Assert.True(scene.World.StepUntil(() => !scene.Studio.IsRunningLesson, yoga.lessonTime));
        Assert.Equal(yoga.earnMoneyCount, scene.Studio.MoneyInstanceList.Count);
        Assert.True(scene.Studio.blank.ActiveSelf);
        // The pieces lie there, but the score has not moved, because nothing has been collected.
        Assert.Equal(500 - yoga.startPrice, scene.Money.GameScore);
        // The flag is cleared a moment after the lesson ends, so half a second is allowed for it.
        GameScope.StepSeconds(scene.World, 0.5f);
        Assert.False(scene.Player.femaleAnimator.GetBool("Yoga"));
        // The decoration stays for CloseSeconds after the lesson, longer than the flag.
        GameScope.StepSeconds(scene.World, StudioLesson.CloseSeconds);
        Assert.False(scene.Studio.lessonList[0].SceneObject.ActiveSelf);

        // Walking over the money points collects the lesson's reward.
        foreach (var point in scene.Studio.moneySpawnPointList)
        {
            // The character is placed on each point in turn and waits a second for the pieces
            // there to be picked up.
            scene.Player.Transform.Position = point.Position;
            GameScope.StepSeconds(scene.World, 1f);
        }
        // Leaves time for the last pieces to be counted.
        GameScope.StepSeconds(scene.World, 3f);
        Assert.Empty(scene.Studio.MoneyInstanceList);
        // 440 plus 12 pieces of 10 makes 560.
        Assert.Equal(500 - yoga.startPrice + yoga.earnMoneyCount * BaseLessonData.PieceValue, scene.Money.GameScore);
        // The ledger must book the same 120 under lessons.
        Assert.Equal(yoga.earnMoneyCount * BaseLessonData.PieceValue, IncomeLedger.Of(scene.World).BySource[IncomeSources.Lessons]);
        Assert.Equal(1, scene.Stats.LessonsRun);
        Assert.Empty(scene.Scope.Errors);
    }

    [Fact]
    public void Too_little_money_starts_nothing_and_the_menu_opens_once_per_visit_after_a_second_standing_still()
    {
        using var scene = new StudioSession(LessonType.Yoga, money: 10);
        scene.Player.Transform.Position = scene.Studio.Transform.Position;
        scene.World.StepSeconds(0.5f);
        Assert.Null(scene.Menu);
        // Half of the one-second wait has passed, so the fill should be near 0.5; the wide range
        // allows for step size.
        Assert.InRange(scene.Studio.LoadingFill, 0.3f, 0.7f);
        var card = scene.StandOnPad();
        Assert.False(card.normalButton!.Button!.Interactable);

        // Calls the handler directly, past the disabled button, to show that it checks the money
        // itself.
        card.OnNormalButtonPressed();
        Assert.Equal(10, scene.Money.GameScore);
        Assert.False(scene.Studio.IsRunningLesson);

        // Closed while still standing there, it stays closed until the character leaves and comes back.
        Assert.True(scene.World.FindObjectOfType<_Game.Scripts.Popups.PopupManager>()!.CloseTopPopup());
        scene.World.StepSeconds(2f);
        Assert.Null(scene.Menu);
        // Four units away is off the pad, which ends the visit and allows the menu to open again.
        scene.Player.Transform.Position = scene.Studio.Transform.Position + new System.Numerics.Vector3(0f, 0f, 4f);
        scene.World.StepSeconds(0.5f);
        scene.StandOnPad();
        Assert.Empty(scene.Scope.Errors);
    }

    [Fact]
    public void A_spin_lesson_sets_the_characters_bool_a_fifth_of_a_second_after_it_starts_and_clears_it_as_long_after_it_ends()
    {
        // Started as unlocked so that the money button can be used at once.
        using var scene = new StudioSession(LessonType.Spinner, money: 500, unlocked: true);
        var card = scene.StandOnPad();
        scene.Tap(card.normalButton!.Button!);
        var animator = scene.Player.femaleAnimator!;
        // The two samples, at 0.15 s and 0.25 s, lie on either side of the 0.2 s delay.
        scene.World.StepSeconds(0.15f);
        Assert.False(animator.GetBool("Spinner"));
        scene.World.StepSeconds(0.1f);
        Assert.True(animator.GetBool("Spinner"));

        Assert.True(scene.World.StepUntil(() => !scene.Studio.IsRunningLesson, 30f));
        // Stepping stopped as the lesson ended, so the same two samples now surround the delay
        // after the end.
        scene.World.StepSeconds(0.15f);
        Assert.True(animator.GetBool("Spinner"));
        scene.World.StepSeconds(0.1f);
        Assert.False(animator.GetBool("Spinner"));
    }

    [Fact]
    public void A_remote_override_sets_the_lesson_price_and_its_pieces()
    {
        // The override names the lesson, its price and its number of pieces.
        using var scene = new StudioSession(LessonType.Yoga, money: 500, remoteConfig: "{\"v1_1_override_lesson_price\":\"Yoga,100,8\"}");
        var card = scene.StandOnPad();
        // Eight pieces of 10 make a reward of 80.
        Assert.Equal((100, 80), (card.CurrentUpgradePrice, card.CurrentReward));

        scene.Tap(card.normalButton!.Button!);
        Assert.Equal(400, scene.Money.GameScore);
        // The lesson must end within 25 s and leave exactly the overridden number of pieces.
        Assert.True(scene.World.StepUntil(() => !scene.Studio.IsRunningLesson, 25f));
        Assert.Equal(8, scene.Studio.MoneyInstanceList.Count);
    }
}
