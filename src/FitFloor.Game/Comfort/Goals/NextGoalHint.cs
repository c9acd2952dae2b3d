/*
 * Turns the goal that NextGoalPointer has settled on into the sentence its hint shows, judging by
 * the goal's kind, its source and the money in view. The answer also decides visibility, since the
 * pointer switches off both arrow and hint when it gets null.
 */
using System.Globalization;
using _Game.Autoplay;
using _Game.Scripts.Machines;
using _Game.Scripts.Zones;

namespace _Game.Comfort.Goals;

/// <summary>The one line that says what the next goal is, in the player's words; null when there is nothing to point at.</summary>
public static class NextGoalHint
{
    public static string? Describe(BotGoal goal, GymView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        // A guarded case that fails falls through, so a BuyZone whose zone the view does not hold
        // ends as null. The blocked-machine case must stay above the plain CollectMoney one.
        switch (goal.Kind)
        {
            case GoalKind.BuyZone when goal.Source != null && view.TryGetZone(goal.Source, out var zone):
                var what = zone.Kind switch
                {
                    ZoneKind.Expansion => "the expansion",
                    ZoneKind.StoreSection => "the new area",
                    _ => "a new machine",
                };
                // The amount is all that remains, not the shortfall: with 300 remaining and 200 in
                // hand it reads "$300 to go".
                return zone.Remaining <= view.Money
                    ? $"Buy {what}: you can afford it"
                    : string.Create(CultureInfo.InvariantCulture, $"Next: {what}, ${zone.Remaining} to go");
            case GoalKind.Idle when goal.Source is UpgradeZone:
                return "An upgrade is affordable: step into the upgrade area";
            case GoalKind.DeliverStuff:
                return "A machine is out of supplies: bring it some";
            case GoalKind.FetchStuff:
                return view.HungryMachines.Count > 0 ? "Pick up supplies for the empty machine" : "Stock up on supplies at the rack";
            case GoalKind.CollectMoney when goal.Source is DefaultMachine { IsBlocked: true }:
                return "A machine is blocked: collect its money";
            case GoalKind.CollectMoney:
                return "Collect the money your customers left";
            default:
                return null;
        }
    }
}
