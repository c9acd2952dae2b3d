using System.Globalization;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Monetization;

/// <summary>
/// Draws the advertisement the ad service has on screen: a full-screen, clearly labelled "SPONSORED" card with the
/// seconds left and a bar that runs down; a rewarded one also has a skip button (the reward is lost). It covers
/// and takes the pointer while shown, so nothing under it can be pressed.
/// </summary>
public sealed class SponsoredAdCard : Behaviour
{
    public const string SkipButtonName = "SkipAdButton";
    private const int CachedCountdownSeconds = 120;

    // Made-up sponsors, one after another, so two advertisements in a row do not look the same.
    private static readonly string[] Sponsors =
    [
        "PROTEIN PEAK SHAKES",
        "IRONCLAD GRIP CHALK",
        "FLEXI MATS - ROLL OUT, REST UP",
        "HYDRA+ SPORTS WATER",
    ];

    public SceneObject? content;
    public UiText? sponsorText;
    public UiText? kindText;
    public UiText? countdownText;
    public UiImage? progressFill;
    public UiButton? skipButton;

    /// <summary>Fills the skip button's place on an interstitial, which closes by itself.</summary>
    public SceneObject? interstitialNote;

    private FullScreenAdKind? _shown;
    private int _adsSeen;
    private int _lastWholeSeconds = -1;
    private Action? _onSkip;
    // The countdown lines by whole seconds left, made on first use.
    private readonly string?[] _rewardLines = new string?[CachedCountdownSeconds + 1];
    private readonly string?[] _backLines = new string?[CachedCountdownSeconds + 1];

    /// <summary>The card is on screen.</summary>
    public bool IsShown => content is { ActiveSelf: true };

    protected override void Awake()
    {
        _onSkip = OnSkipClicked;
        if (skipButton != null) skipButton.OnClick += _onSkip;
        content?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (skipButton != null && _onSkip != null) skipButton.OnClick -= _onSkip;
    }

    // After the ads manager's frame, so the card shows what the service has this very frame.
    protected override void LateUpdate()
    {
        var service = AdsManager.Instance?.Service;
        var showing = service?.Showing;
        if (showing != _shown) Show(showing);
        if (showing == null || service == null) return;

        var left = service.SecondsLeft;
        var whole = (int)MathF.Ceiling(left);
        if (whole != _lastWholeSeconds)
        {
            _lastWholeSeconds = whole;
            if (countdownText != null) countdownText.Text = CountdownLine(showing == FullScreenAdKind.Rewarded, whole);
        }
        if (progressFill != null) progressFill.FillAmount = service.Duration > 0f ? left / service.Duration : 0f;
    }

    // Each line is made once and shown again by every later advertisement.
    private string CountdownLine(bool rewarded, int whole)
    {
        var lines = rewarded ? _rewardLines : _backLines;
        if ((uint)whole >= (uint)lines.Length) return FormatCountdown(rewarded, whole);
        return lines[whole] ??= FormatCountdown(rewarded, whole);
    }

    private static string FormatCountdown(bool rewarded, int whole) =>
        (rewarded ? "Reward in " : "Back to the gym in ") + whole.ToString(CultureInfo.InvariantCulture) + " s";

    private void Show(FullScreenAdKind? kind)
    {
        _shown = kind;
        _lastWholeSeconds = -1;
        content?.SetActive(kind != null);
        if (kind == null) return;
        if (sponsorText != null) sponsorText.Text = Sponsors[_adsSeen % Sponsors.Length];
        _adsSeen++;
        if (kindText != null)
            kindText.Text = kind == FullScreenAdKind.Rewarded ? "Watch to the end to get your reward" : "A short break from our sponsor";
        skipButton?.SceneObject.SetActive(kind == FullScreenAdKind.Rewarded);
        interstitialNote?.SetActive(kind == FullScreenAdKind.Interstitial);
    }

    private void OnSkipClicked() => AdsManager.Instance?.Service.SkipRewarded();
}
