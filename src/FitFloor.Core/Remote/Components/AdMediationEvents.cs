namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The ad mediation service's impression notifications. The ad service raises <see cref="RaiseImpressionSuccess"/>
/// for every advertisement shown; the analytics controller forwards each one with its revenue.
/// </summary>
public static class AdMediationEvents
{
    public static event Action<AdImpression>? OnImpressionSuccess;

    public static void RaiseImpressionSuccess(AdImpression impression) => OnImpressionSuccess?.Invoke(impression);

    /// <summary>Drops every listener (process reset and tests).</summary>
    public static void ResetStatics() => OnImpressionSuccess = null;
}
