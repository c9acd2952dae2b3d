namespace _Game.Autoplay;

/// <summary>What the bot is busy with.</summary>
public enum GoalKind
{
    /// <summary>Nothing worth doing: stand and look again shortly.</summary>
    Idle,
    /// <summary>Walk to a stuff rack and stand in it until the stack is full or the rack gives no more.</summary>
    FetchStuff,
    /// <summary>Walk into a machine that waits for stuff.</summary>
    DeliverStuff,
    /// <summary>Walk over money lying on the floor.</summary>
    CollectMoney,
    /// <summary>Walk onto a purchase zone and stand still on it while it takes the money.</summary>
    BuyZone,
    /// <summary>Walk onto the upgrade area and buy upgrade levels in its menu (<see cref="UpgradeShopping"/>).</summary>
    BuyUpgrade,
    /// <summary>Walk onto a consumable item and claim its offer (<see cref="ClaimItemGoal"/>).</summary>
    ClaimItem,
}
