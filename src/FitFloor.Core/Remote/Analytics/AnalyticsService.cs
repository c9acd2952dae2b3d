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

    internal static void ResetForTests() => _sink = null;
}
