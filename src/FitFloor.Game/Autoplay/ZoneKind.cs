namespace _Game.Autoplay;

/// <summary>What a purchase zone opens, as far as the bot's choices care.</summary>
public enum ZoneKind
{
    /// <summary>A machine holder: one machine.</summary>
    Machine,
    /// <summary>A store section: a studio, an area, the vending bar or the pool.</summary>
    StoreSection,
    /// <summary>An expansion: the next line of the gym.</summary>
    Expansion,
}
