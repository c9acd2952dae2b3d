namespace _Game.Autoplay;

/// <summary>The bot's patience and reach, in seconds of game time and world units.</summary>
public sealed record AutoplayTuning
{
    public static AutoplayTuning Default { get; } = new();

    /// <summary>How often the bot looks at the whole gym again (the character's own position is read every frame).</summary>
    public double SenseSeconds { get; init; } = 0.1;

    /// <summary>How often it looks for popups to close.</summary>
    public double PopupScanSeconds { get; init; } = 0.5;

    /// <summary>No progress along the path for this long means stuck: give the target a rest and plan again.</summary>
    public double StuckSeconds { get; init; } = 3;

    /// <summary>Progress along the path smaller than this does not count.</summary>
    public float ProgressStep { get; init; } = 0.25f;

    /// <summary>How close to a rack's or zone's centre the character stands.</summary>
    public float StandRadius { get; init; } = 0.3f;

    /// <summary>How close to a path corner counts as reaching it.</summary>
    public float CornerRadius { get; init; } = 0.2f;

    /// <summary>Standing in a rack that has handed nothing over for this long: the rack is empty or locked.</summary>
    public double RackPatience { get; init; } = 2.5;

    /// <summary>Standing on a zone that has taken no money for this long: it is not selling now.</summary>
    public double ZonePatience { get; init; } = 3;

    /// <summary>How long to push into a machine or money piece at the end of the path before trying again.</summary>
    public double TouchSeconds { get; init; } = 0.8;

    /// <summary>How long to back off from a machine that did not take the stuff, so the next approach enters it anew.</summary>
    public double RetreatSeconds { get; init; } = 0.6;

    /// <summary>Approaches to one machine before it gets a rest.</summary>
    public int TouchAttempts { get; init; } = 3;

    /// <summary>How long an unreachable or unresponsive target is left alone.</summary>
    public double RestSeconds { get; init; } = 15;

    /// <summary>How long to idle before planning again when there is nothing to do.</summary>
    public double IdleSeconds { get; init; } = 0.5;

    /// <summary>A sideways step after getting stuck, to come loose from a corner.</summary>
    public double NudgeSeconds { get; init; } = 0.4;

    /// <summary>Paths are planned again this often while walking (and whenever the walkable grid changes).</summary>
    public double ReplanSeconds { get; init; } = 2;

    /// <summary>Any one goal is given up after this long.</summary>
    public double GoalTimeoutSeconds { get; init; } = 45;

    /// <summary>
    /// Goals that got nothing done (no stuff picked up or handed over, no money picked up, nothing paid) for this
    /// long: the place of the current goal is left alone for <see cref="PlaceRestSeconds"/>.
    /// </summary>
    public double NoProgressSeconds { get; init; } = 60;

    /// <summary>How far round the goal's target that rest reaches.</summary>
    public float PlaceRestRadius { get; init; } = 4f;

    public double PlaceRestSeconds { get; init; } = 120;

    /// <summary>Utility of each kind of goal before the walking distance is taken off.</summary>
    public float BuyUtility { get; init; } = 120f;
    public float DeliverUtility { get; init; } = 100f;
    public float FetchUtility { get; init; } = 90f;
    public float CollectUtility { get; init; } = 85f;
    /// <summary>Money is worth more the more it is: this much utility per unit of money, up to the cap.</summary>
    public float MoneyValueBonusPerUnit { get; init; } = 0.05f;
    public float MoneyValueBonusCap { get; init; } = 30f;
    /// <summary>Money within this distance is picked up before anything else but buying.</summary>
    public float NearbyMoneyRadius { get; init; } = 3f;
    public float NearbyMoneyBonus { get; init; } = 25f;
    /// <summary>Filling the stack in advance when no machine waits yet.</summary>
    public float PrefetchUtility { get; init; } = 30f;
    /// <summary>Paying part of a price when nothing else is worth doing.</summary>
    public float PartPaymentUtility { get; init; } = 20f;

    /// <summary>Money worth a walk to pay part of a price.</summary>
    public int MinPartPayment { get; init; } = 20;

    /// <summary>Utility lost per world unit of walking.</summary>
    public float DistanceCost { get; init; } = 1f;
}
