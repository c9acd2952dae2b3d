namespace _TalvexCore.Scripts.Publisher;

/// <summary>The one place every analytics event goes through; tests swap <see cref="Sink"/> for a double.</summary>
public static class AnalyticsService
{
    private static IAnalyticsSink? _sink;

    /// <summary>The current sink; by default a <see cref="JsonLinesAnalyticsSink"/> in the data folder.</summary>
    public static IAnalyticsSink Sink
    {
        get => _sink ??= new JsonLinesAnalyticsSink();
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Send(AnalyticsEvent analyticsEvent) => Sink.Send(analyticsEvent);

    /// <summary>Sends an event stamped now, given by its parts; the bag is read during the call only.</summary>
    // An analytics line records when it happened in the real world; the game never reads the stamp back.
#pragma warning disable RS0030
    public static void Send(AnalyticsEventKind kind, string name, int? level, IReadOnlyList<AnalyticsParameter>? parameters) =>
        Sink.Send(kind, name, level, parameters, DateTimeOffset.UtcNow);
#pragma warning restore RS0030

    internal static void ResetForTests()
    {
        (_sink as IDisposable)?.Dispose();
        _sink = null;
    }
}
