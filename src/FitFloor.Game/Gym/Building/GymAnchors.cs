/*
 * Supplies the strings that tie code placing an object to code looking it up: EntranceBuilder
 * names its objects with them, and CrowdYardBuilder finds the player through the site's anchors by
 * one. Fixed names are constants, and names for repeated or per-lesson placements are put together
 * from their arguments. Both sides should go through these members, since a differently spelt name
 * simply isn't found.
 */
namespace _Game.Scripts.Gym;

/// <summary>The names under which <see cref="GymSite"/> keeps the placements that have no purchase id.</summary>
public static class GymAnchors
{
    public const string Player = "Player";
    public const string Entrance = "Entrance";
    public const string EntranceDoor = "Entrance Door";
    public const string ExitPoint = "Exit Point";
    public const string TutorialCustomerPoint = "Tutorial Customer Point";
    public const string VendingBar = "Vending Bar";
    public const string VendingServicePoint = "Vending Service Point";
    public const string VendingCashier = "Vending Cashier";
    public const string VendingPlayerZone = "Vending Player Zone";
    public const string VendingMoneyTray = "Vending Money Tray";
    public const string WaterDisplay = "Water Display";
    public const string OrangeJuiceDisplay = "Orange Juice Display";
    public const string UpgradeArea = "Upgrade Area";
    public const string HireWorker = "Hire Worker";
    public const string Pool = "Pool";
    public const string PoolArea = "Pool Area";
    public const string PoolClosure = "Pool Closure";

    /// <summary>
    /// The index goes into the name unchecked, so the code that stores an anchor and the code that
    /// reads it must count from the same number.
    /// </summary>
    public static string CustomerSpawn(int index) => $"Customer Spawn {index}";
    public static string VendingQueue(int index) => $"Vending Queue {index}";
    public static string WorkerWait(int index) => $"Worker Wait {index}";
    public static string WorkerLoading(int index) => $"Worker Loading {index}";
    public static string StuffRack(int line, int index) => $"Stuff Rack {line}-{index}";
    public static string StarterMachine(int index) => $"Starter Machine {index}";
    public static string IdleSpot(int line, int index) => $"Idle Spot {line}-{index}";
    public static string ItemSpawnPoints(int line) => $"Item Spawn Points {line}";
    public static string PromotionMoney(string expansionId, int index) => $"{expansionId} Promotion Money {index}";
    /// <summary>
    /// The lesson's id leads and the ending tells its anchors apart, so ids must differ between
    /// lessons or their studios would share names.
    /// </summary>
    public static string Studio(string lessonId) => $"{lessonId} Studio";
    public static string StudioInterior(string lessonId) => $"{lessonId} Studio Interior";
    public static string StudioClosure(string lessonId) => $"{lessonId} Studio Closure";
    public static string StudioLesson(string lessonId) => $"{lessonId} Studio Lesson";
    public static string StudioBlank(string lessonId) => $"{lessonId} Studio Blank";
    public static string StudioPad(string lessonId) => $"{lessonId} Studio Pad";
    public static string StudioMasterClass(string lessonId) => $"{lessonId} Studio Master Class";
}
