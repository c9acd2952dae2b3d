using _Game.Scripts.Rewards;

namespace _Game.Scripts.Popups.Lessons;

/// <summary>What the ads manager reports a lesson card's advertisement to: an unlock step, or a lesson start.</summary>
public sealed class LessonCardReward(LessonCard card) : IReward
{
    private readonly LessonCard _lessonCard = card ?? throw new ArgumentNullException(nameof(card));

    public void OnReward()
    {
        if (_lessonCard.IsUnlocked) _lessonCard.OnNormalRewardFinished();
        else _lessonCard.OnUnlockRewardFinished();
    }

    public void OnRewardFailed()
    {
        if (_lessonCard.IsUnlocked) _lessonCard.UpdateCard();
    }

    public void OnRewardSkipped() { }

    public string GetRewardName() => _lessonCard.LessonData?.LessonName ?? "";

    public float GetRewardAmount() => 0f;
}
