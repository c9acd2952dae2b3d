using FitFloor.Engine;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The logic behind <c>ControllerAnalytics</c>: forwards every ad impression, with its revenue, to the analytics
/// and crash-reporting service as "ad_impression" and "custom_ad_impression". The component subscribes
/// <see cref="OnImpressionSuccess"/> to the ad service and reports the service's dependency check here.
/// </summary>
public static class AdImpressionForwarder
{
    /// <summary>The mediation platform's name as the revenue reports expect it.</summary>
    public const string AdPlatform = "fitfloor_ads";
    public const string Currency = "USD";
    public const string AdImpressionEvent = "ad_impression";
    public const string CustomAdImpressionEvent = "custom_ad_impression";

    // One bag per thread, filled again for every impression: the events read it during the send only.
    [ThreadStatic] private static EventParameters? _parameters;

    public static void OnImpressionSuccess(AdImpression impression)
    {
        var parameters = (_parameters ??= new EventParameters()).Clear()
            .Add("ad_platform", AdPlatform)
            .Add("ad_source", impression.AdNetwork)
            .Add("ad_unit_name", impression.AdUnit)
            .Add("ad_format", impression.InstanceName)
            .Add("value", impression.Revenue)
            .Add("currency", Currency)
            .Add("precision", impression.Precision);
        AnalyticsService.Send(AnalyticsEventKind.Analytics, AdImpressionEvent, null, parameters);
        AnalyticsService.Send(AnalyticsEventKind.Analytics, CustomAdImpressionEvent, null, parameters);
    }

    /// <summary>
    /// The outcome of the analytics service's platform check. It may arrive off the main thread, so it only logs.
    /// </summary>
    public static void OnDependencyCheckCompleted(bool available, string status)
    {
        if (!available) Log.Error($"Could not resolve all analytics dependencies: {status}");
    }
}
