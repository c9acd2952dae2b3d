namespace _TalvexCore.Scripts.Publisher;

/// <summary>What the ad service reports for one shown advertisement.</summary>
/// <param name="AdNetwork">The network that served it.</param>
/// <param name="AdUnit">The ad unit (interstitial, rewarded, banner).</param>
/// <param name="InstanceName">The placement instance.</param>
/// <param name="Revenue">Revenue of this impression, in US dollars.</param>
/// <param name="Precision">How exact <paramref name="Revenue"/> is, as the ad service words it.</param>
public readonly record struct AdImpression(string AdNetwork, string AdUnit, string InstanceName, double Revenue, string Precision);
