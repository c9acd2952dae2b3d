namespace _Game.Scripts.Zones.Seams;

/// <summary>One ad for a single-ad offer, or several counted by the unlock button.</summary>
public enum ZoneOfferPurchaseType
{
    Single = 0,
    Multiple = 1,
}
