namespace _Game.Comfort.Statistics;

/// <summary>The gym at one moment of the session: game seconds, the money held, all money earned and customers served so far.</summary>
public readonly record struct StatisticsSample(double At, long Money, long Earned, int Served);
