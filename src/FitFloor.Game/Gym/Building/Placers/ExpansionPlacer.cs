using System.Numerics;
using _Game.Scripts.Money;
using _Game.Scripts.Zones.Building;
using _Game.Scripts.Zones.Purchase;
using _Game.Scripts.Zones.Looks;

namespace _Game.Scripts.Gym;

/// <summary>
/// The expansion zone and its promotion money piles. The piles lie in the line it opens, hidden: the expansion
/// shows them when it is bought, and only then, so a line rebuilt at start brings no second bonus. The next
/// line's root is the zone's target line and the barrier in front of it (standing on this line) its obstacle.
/// </summary>
internal sealed class ExpansionPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        if (line.Expansion is not { } expansion || context.NextLineRoot is not { } nextRoot) return;
        var site = context.Site;
        var piles = new List<PromotionMoney>();
        for (int i = 0; i < expansion.PromotionMoneyPiles.Count; i++)
        {
            var pile = context.World.Instantiate(MoneyTemplates.PromotionPile, expansion.PromotionMoneyPiles[i], Quaternion.Identity, nextRoot.Transform);
            pile.SetActive(false);
            pile.Name = GymAnchors.PromotionMoney(expansion.Id, i + 1);
            site.AddAnchor(pile.Name, pile);
            piles.Add(pile.GetComponent<PromotionMoney>()!);
        }
        var barrier = site.Barrier(line.Number + 1) ?? throw new InvalidOperationException($"Line {line.Number + 1} has no barrier to open.");
        var zone = ZoneBuilder.PurchaseZone<Expand>(context.LineRoot.Transform, context.InLine(expansion.Spot.Position), expansion.Id, expansion.Price,
            ZoneIcon.Arrow, expansion.Spot.Yaw, z =>
            {
                z.targetLine = nextRoot;
                z.playerObs = barrier;
                z.isLastExpand = expansion.IsLastExpand;
                z.promotionMoneys.AddRange(piles);
            }, warns: true);
        site.AddAnchor(expansion.Id, zone.SceneObject);
    }
}
