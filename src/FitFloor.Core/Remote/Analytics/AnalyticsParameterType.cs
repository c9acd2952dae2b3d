namespace _TalvexCore.Scripts.Publisher;

/// <summary>What an <see cref="AnalyticsParameter"/> holds.</summary>
public enum AnalyticsParameterType
{
    String,
    Int,
    Double,
    /// <summary>A value of another type, written as its text.</summary>
    Other,
}
