namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Event tokens of the attribution account for the level milestones. They belong to the account, not the code:
/// these are the desktop build's own tokens, which only ever reach the local analytics log.
/// </summary>
public static class AttributionKeys
{
    public const string AttributionLevel10 = "ffl010";
    public const string AttributionLevel20 = "ffl020";
    public const string AttributionLevel30 = "ffl030";
    public const string AttributionLevel40 = "ffl040";
    public const string AttributionLevel50 = "ffl050";
}
