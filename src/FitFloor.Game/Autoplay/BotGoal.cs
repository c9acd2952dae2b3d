using System.Numerics;

namespace _Game.Autoplay;

/// <summary>One thing to do: its kind, the object it is about (null for idling) and where to go.</summary>
public readonly record struct BotGoal(GoalKind Kind, object? Source, Vector3 Target)
{
    public static BotGoal Idle(Vector3 at) => new(GoalKind.Idle, null, at);

    /// <summary>Goals done by standing still at the target rather than by touching it.</summary>
    public bool StandsAtTarget => Kind is GoalKind.FetchStuff or GoalKind.BuyZone or GoalKind.BuyUpgrade;
}
