/*
 * Translates ad service notifications into analytics data without keeping any state. One private
 * switch, Entry, maps a notification to its event name, its description and a set of flags naming
 * the details to send; the public methods each read their part from it. AdsManager calls EventName
 * and Parameters for the same notification and sends the two results together.
 */
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Monetization;

/// <summary>
/// What each status notification of the ad service is sent as while the ads-debug flag is on: the status event of
/// its group ("banner_ad_status", "inter_ad_status", "rw_ad_status"), its "desc", and the details it carries.
/// </summary>
public static class AdStatusTable
{
    /// <summary>
    /// Several notifications share each of these names, so "desc" is what tells, say, a loaded
    /// banner from a clicked one.
    /// </summary>
    public const string BannerStatus = "banner_ad_status";
    public const string InterStatus = "inter_ad_status";
    public const string RewardedStatus = "rw_ad_status";

    /// <summary>
    /// Values are powers of two so that they combine: AdUnit | ErrorMessage is 1 | 2 = 3. A further
    /// flag needs the next free bit, 16.
    /// </summary>
    [Flags]
    private enum Extras
    {
        None = 0,
        AdUnit = 1,
        ErrorMessage = 2,
        ErrorCode = 4,
        /// <summary>
        /// One bit for two parameters, since label and amount are sent as a pair.
        /// </summary>
        LabelAndAmount = 8,
    }

    /// <summary>
    /// Throws for a value without an entry, as do the other public methods, because they share the
    /// same lookup.
    /// </summary>
    public static string EventName(AdServiceEvent e) => Entry(e).Event;

    public static string Description(AdServiceEvent e) => Entry(e).Desc;

    /// <summary>"desc" and the extra parameters of <paramref name="e"/>, in the order they are sent.</summary>
    public static EventParameters Parameters(AdServiceEvent e, AdEventDetails details)
    {
        var (_, desc, extras) = Entry(e);
        var parameters = new EventParameters().Add("desc", desc);
        // The order of these checks sets the order of the parameters, whatever order the flags are
        // written in below: RewardedFailed gives desc, ad_unit, error_message. The flags alone
        // decide what is added, so a selected detail that was left unset still goes out as empty
        // or 0, and a detail that is set but not selected is dropped.
        if (extras.HasFlag(Extras.AdUnit)) parameters.Add("ad_unit", details.AdUnit);
        if (extras.HasFlag(Extras.ErrorMessage)) parameters.Add("error_message", details.ErrorMessage);
        if (extras.HasFlag(Extras.ErrorCode)) parameters.Add("error_code", details.ErrorCode);
        if (extras.HasFlag(Extras.LabelAndAmount)) parameters.Add("label", details.Label).Add("amount", details.Amount);
        return parameters;
    }

    /// <summary>
    /// A new AdServiceEvent member needs an arm here. Without one the last arm throws, and in
    /// AdsManager.OnStatus that happens with the debug flag on, before the shown-advertisement
    /// count and the timer reset are reached.
    /// </summary>
    private static (string Event, string Desc, Extras Extras) Entry(AdServiceEvent e) => e switch
    {
        AdServiceEvent.BannerLoaded => (BannerStatus, "Banner ad loaded.", Extras.None),
        AdServiceEvent.BannerFailed => (BannerStatus, "Banner ad failed.", Extras.AdUnit | Extras.ErrorMessage),
        AdServiceEvent.BannerClicked => (BannerStatus, "Banner ad clicked.", Extras.None),
        AdServiceEvent.BannerExpanded => (BannerStatus, "Banner ad expanded..", Extras.AdUnit),
        AdServiceEvent.BannerCollapsed => (BannerStatus, "Banner ad collapsed.", Extras.AdUnit),
        AdServiceEvent.InterstitialLoaded => (InterStatus, "Inter ad loaded.", Extras.AdUnit),
        AdServiceEvent.InterstitialFailed => (InterStatus, "Inter ad failed.", Extras.ErrorCode),
        AdServiceEvent.InterstitialDismissed => (InterStatus, "Inter ad dismissed.", Extras.None),
        AdServiceEvent.InterstitialExpired => (InterStatus, "Inter ad expired.", Extras.AdUnit),
        AdServiceEvent.InterstitialShown => (InterStatus, "Inter ad shown.", Extras.None),
        AdServiceEvent.InterstitialClicked => (InterStatus, "Inter ad clicked.", Extras.None),
        AdServiceEvent.RewardedLoaded => (RewardedStatus, "Rewarded loaded.", Extras.AdUnit),
        AdServiceEvent.RewardedFailed => (RewardedStatus, "Rewarded failed.", Extras.AdUnit | Extras.ErrorMessage),
        AdServiceEvent.RewardedExpired => (RewardedStatus, "Rewarded expired.", Extras.AdUnit),
        AdServiceEvent.RewardedShown => (RewardedStatus, "Rewarded shown.", Extras.None),
        AdServiceEvent.RewardedClicked => (RewardedStatus, "Rewarded clicked.", Extras.None),
        AdServiceEvent.RewardedFailedToPlay => (RewardedStatus, "Rewarded failed to play.", Extras.None),
        AdServiceEvent.RewardedReceivedReward => (RewardedStatus, "Rewarded received.", Extras.LabelAndAmount),
        AdServiceEvent.RewardedClosed => (RewardedStatus, "Rewarded closed.", Extras.None),
        AdServiceEvent.RewardedLeavingApplication => (RewardedStatus, "Rewarded leaving application.", Extras.AdUnit),
        _ => throw new ArgumentOutOfRangeException(nameof(e), e, "Not a status notification of the ad service."),
    };
}
