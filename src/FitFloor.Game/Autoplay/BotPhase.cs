namespace _Game.Autoplay;

/// <summary>How the bot is going about its goal this frame.</summary>
public enum BotPhase
{
    /// <summary>Standing with nothing to do.</summary>
    Idle,
    /// <summary>Following the path to the target.</summary>
    Travel,
    /// <summary>At the end of the path, pushing straight into the target (a machine, a money piece).</summary>
    Touch,
    /// <summary>Standing still on the target (a rack, a purchase zone).</summary>
    Stand,
    /// <summary>Backing away from a machine so the next approach enters it anew.</summary>
    Retreat,
    /// <summary>A short sideways step after getting stuck.</summary>
    Nudge,
    /// <summary>Clicking a UI button; the stick is held still.</summary>
    Click,
}
