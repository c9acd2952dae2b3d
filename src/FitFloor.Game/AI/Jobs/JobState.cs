namespace _Game.Scripts.AI.Jobs;

/// <summary>Occupancy of a job. The registry hands out only <see cref="Empty"/> jobs; agents move their job through the rest.</summary>
public enum JobState
{
    /// <summary>Free.</summary>
    Empty = 0,

    /// <summary>Reserved; the agent walks to the target point.</summary>
    GoToJob = 1,

    /// <summary>The agent moves from the target point onto the interaction point.</summary>
    GoToInteraction = 2,

    /// <summary>The agent stands on the interaction point and turns to its facing.</summary>
    RotateForInteraction = 3,

    /// <summary>The agent performs the activity.</summary>
    Working = 4,

    /// <summary>The activity is over; the agent leaves the interaction point.</summary>
    ExitFromInteraction = 5,

    /// <summary>Withdrawn: a worker job that is no longer needed.</summary>
    Finished = 6,
}
