namespace _Game.Comfort.Statistics;

/// <summary>
/// The gym at one moment of the session: game seconds, the money held, all money earned, customers served and drinks
/// sold so far, and how many customers stand waiting (in the waiting area or the bar's queue).
/// </summary>
public readonly record struct StatisticsSample(double At, long Money, long Earned, int Served, int Drinks, int Waiting);
