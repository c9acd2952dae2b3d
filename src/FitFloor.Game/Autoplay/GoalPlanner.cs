using System.Numerics;
using FitFloor.Engine.Mathematics;

namespace _Game.Autoplay;

/// <summary>
/// Picks the next goal by utility: each kind of work has a base worth, less the walk to it. Buying what the money
/// covers comes first, then claiming an item close by, then restocking (delivering what is carried, or fetching
/// stuff when the hands are empty),
/// then picking up money; with nothing else to do the bot fills its stack in advance or pays part of a price.
/// Targets resting in <see cref="TargetCooldowns"/> are passed over. The same view always gives the same goal.
/// </summary>
public sealed class GoalPlanner
{
    private readonly AutoplayTuning _tuning;

    public GoalPlanner(AutoplayTuning? tuning = null) => _tuning = tuning ?? AutoplayTuning.Default;

    /// <summary>The score of the goal chosen last (utility less the walk); negative infinity for idling.</summary>
    public float LastScore { get; private set; }

    public BotGoal Choose(GymView view, TargetCooldowns resting, double now)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(resting);
        var at = view.PlayerPosition;
        var best = BotGoal.Idle(at);
        float bestScore = float.NegativeInfinity;

        // The first of equal scores wins, so the order of the offers below is the order of preference.
        void Offer(GoalKind kind, object source, Vector3 target, float utility)
        {
            var score = utility - _tuning.DistanceCost * Vec.FlatDistance(at, target);
            if (score <= bestScore) return;
            best = new BotGoal(kind, source, target);
            bestScore = score;
        }

        if (ZoneChoice.CheapestAffordable(view.Zones, view.Money, resting, now) is { } affordable)
            Offer(GoalKind.BuyZone, affordable.Source, affordable.Position, _tuning.BuyUtility);

        if (ClaimItemGoal.Best(view, resting, now, _tuning, out var itemScore) is { } item && itemScore > bestScore)
        {
            best = item;
            bestScore = itemScore;
        }

        bool machinesWait = Nearest(view.HungryMachines, at, resting, now, out var machine);
        if (machinesWait && view.StuffCarried > 0)
            Offer(GoalKind.DeliverStuff, machine.Source, machine.Position, _tuning.DeliverUtility);

        // Topping up a stack that is still more than half full is not worth the walk.
        if (view.StuffCarried == 0 || !machinesWait && view.StuffCarried * 2 <= view.StuffCapacity)
        {
            if (Nearest(view.Racks, at, resting, now, out var rack))
            {
                var utility = machinesWait && view.StuffCarried == 0 ? _tuning.FetchUtility : _tuning.PrefetchUtility;
                Offer(GoalKind.FetchStuff, rack.Source, rack.Position, utility);
            }
        }

        // Every piece is weighed on its own: a big pile is worth a walk, and money close by is worth the detour.
        for (int i = 0; i < view.MoneyPieces.Count; i++)
        {
            var piece = view.MoneyPieces[i];
            if (resting.IsResting(piece.Source, piece.Position, now)) continue;
            var utility = _tuning.CollectUtility + MathF.Min(_tuning.MoneyValueBonusCap, piece.Amount * _tuning.MoneyValueBonusPerUnit);
            if (Vec.FlatDistance(at, piece.Position) <= _tuning.NearbyMoneyRadius) utility += _tuning.NearbyMoneyBonus;
            Offer(GoalKind.CollectMoney, piece.Source, piece.Position, utility);
        }

        if (view.Money >= _tuning.MinPartPayment && ZoneChoice.CheapestToPayInto(view.Zones, resting, now) is { } partly)
            Offer(GoalKind.BuyZone, partly.Source, partly.Position, _tuning.PartPaymentUtility);

        LastScore = bestScore;
        return best;
    }

    private static bool Nearest(List<Sight> sights, Vector3 from, TargetCooldowns resting, double now, out Sight nearest)
    {
        nearest = default;
        float best = float.PositiveInfinity;
        for (int i = 0; i < sights.Count; i++)
        {
            var s = sights[i];
            if (resting.IsResting(s.Source, s.Position, now)) continue;
            var d = Vec.FlatDistance(from, s.Position);
            if (d >= best) continue;
            best = d;
            nearest = s;
        }
        return !float.IsPositiveInfinity(best);
    }
}
