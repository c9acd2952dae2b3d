using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Forwards ad impressions, with their revenue, to analytics. One lives for the whole app: the first one keeps
/// itself across scene loads and later copies remove themselves.
/// </summary>
public sealed class ControllerAnalytics : Behaviour
{
    public static ControllerAnalytics? Instance { get; private set; }

    /// <summary>Forgets the live instance (process reset and tests).</summary>
    public static void ResetStatics()
    {
        if (Instance != null) AdMediationEvents.OnImpressionSuccess -= Instance.ForwardImpression;
        Instance = null;
    }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            // A copy that kept listening would report every impression twice after each scene load.
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        Transform.Root.SceneObject.DontDestroyOnLoad = true;

        // The desktop analytics sink has no platform dependencies to resolve.
        AdImpressionForwarder.OnDependencyCheckCompleted(available: true, status: "Available");
        AdMediationEvents.OnImpressionSuccess += ForwardImpression;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        AdMediationEvents.OnImpressionSuccess -= ForwardImpression;
        Instance = null;
    }

    private void ForwardImpression(AdImpression impression) => AdImpressionForwarder.OnImpressionSuccess(impression);
}
