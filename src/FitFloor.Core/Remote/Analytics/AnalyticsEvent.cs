namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// One analytics event as it leaves the game. <see cref="Parameters"/> is null when the event carries no bag at
/// all, and empty when it carries an empty one.
/// </summary>
public sealed record AnalyticsEvent(
    AnalyticsEventKind Kind,
    string Name,
    int? Level,
    IReadOnlyList<AnalyticsParameter>? Parameters,
    DateTimeOffset Time)
{
    /// <summary>An event stamped now, with a copy of the bag so later changes to it do not leak in.</summary>
    // An analytics line records when it happened in the real world; the game never reads the stamp back.
#pragma warning disable RS0030
    public static AnalyticsEvent Create(AnalyticsEventKind kind, string name, int? level, IReadOnlyList<AnalyticsParameter>? parameters) =>
        new(kind, name, level, Copy(parameters), DateTimeOffset.UtcNow);
#pragma warning restore RS0030

    /// <summary>An event stamped <paramref name="time"/>, with a copy of the bag.</summary>
    public static AnalyticsEvent At(AnalyticsEventKind kind, string name, int? level, IReadOnlyList<AnalyticsParameter>? parameters, DateTimeOffset time) =>
        new(kind, name, level, Copy(parameters), time);

    // A copy of exactly the parameters' size, made without an enumerator.
    private static AnalyticsParameter[]? Copy(IReadOnlyList<AnalyticsParameter>? parameters)
    {
        if (parameters == null) return null;
        if (parameters.Count == 0) return [];
        var copy = new AnalyticsParameter[parameters.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = parameters[i];
        return copy;
    }
}
