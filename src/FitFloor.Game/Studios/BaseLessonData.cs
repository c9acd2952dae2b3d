using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Studios;

/// <summary>
/// One lesson a studio can run: how long it lasts, how many money pieces it lays out, its price and how many
/// rewarded advertisements unlock it. Price and piece count can be overridden remotely by the lesson's
/// <see cref="ID"/>. Never changed at run time.
/// </summary>
public class BaseLessonData
{
    /// <summary>What one of a lesson's money pieces is worth; the card shows pieces × this as the reward.</summary>
    public const int PieceValue = 10;

    public LessonType myType;
    public float lessonTime;
    public int earnMoneyCount;
    public int startPrice;
    public string upgradeSprite = "";
    public string lessonName = "";
    public int unlockAdCount = 1;

    public LessonType MyType => myType;
    public float LessonTime => lessonTime;
    public string UpgradeSprite => upgradeSprite;
    public string LessonName => lessonName;
    public int UnlockAdCount => unlockAdCount;

    /// <summary>The lesson's id: the name of its type ("Yoga", "PoleLesson").</summary>
    public string ID
    {
        get
        {
            // Prices are looked up by id every frame the bot weighs a lesson; naming the enum boxes it.
            if (_id == null || _idOf != myType) (_id, _idOf) = (myType.ToString(), myType);
            return _id;
        }
    }

    private string? _id;
    private LessonType _idOf;

    public int StartPrice => GetStartPrice();
    public int EarnMoneyCount => GetMoneyCount();

    public int GetStartPrice() =>
        Singleton.Get<LevelManager>() is { } level && level.LessonOverridePriceData.TryGetValue(ID, out var price) ? price : startPrice;

    public int GetMoneyCount() =>
        Singleton.Get<LevelManager>() is { } level && level.LessonOverrideRewardData.TryGetValue(ID, out var count) ? count : earnMoneyCount;
}
