/*
 * Keeps the star rating of the review dialog and wires its buttons. A tap on a star goes through
 * PickRating, which stores the rating, recolours the row and enables or disables the rate button.
 * Rate and not-now both lead to Close, and the rating goes nowhere else. RegisterEvents and
 * UnregisterEvents work as a pair through the stored delegates.
 */
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Ui;
using _Game.Scripts.Popups;

namespace _Game.Scripts.Monetization.Review;

/// <summary>
/// "Enjoying FitFloor?": five stars to pick a rating, a button to send it and one to leave. Like a store's own
/// review dialog it reports nothing back; any way out closes it.
/// </summary>
public sealed class ReviewPopup : PopupBase
{
    public const string Title = "Enjoying FitFloor?";

    public static readonly Color StarOn = _Game.Hosting.UiPalette.Star;
    public static readonly Color StarOff = Color.Hex("#DDE4EA");

    public List<UiButton> starButtons = new();
    public List<UiImage> starImages = new();
    public UiButton? rateButton;
    public UiButton? notNowButton;

    private readonly List<Action> _onStars = new();
    private Action? _onRate;
    private Action? _onNotNow;

    /// <summary>The stars picked, 0 until one is tapped.</summary>
    public int Rating { get; private set; }

    public void PickRating(int stars)
    {
        // The number of images is the upper limit: with five, 7 becomes 5 and -1 becomes 0.
        Rating = Math.Clamp(stars, 0, starImages.Count);
        for (int i = 0; i < starImages.Count; i++) starImages[i].Color = i < Rating ? StarOn : StarOff;
        if (rateButton != null) rateButton.Interactable = Rating > 0;
    }

    public override void SetButtons()
    {
        base.SetButtons();
        // Picking the current rating again changes no value but brings star colours and the rate
        // button into line with it.
        PickRating(Rating);
    }

    public override void RegisterEvents()
    {
        base.RegisterEvents();
        _onStars.Clear();
        for (int i = 0; i < starButtons.Count; i++)
        {
            // A copy for each pass, because the lambda would otherwise share i and every star
            // would pass the loop's final value.
            int stars = i + 1;
            Action onStar = () => PickRating(stars);
            _onStars.Add(onStar);
            starButtons[i].OnClick += onStar;
        }
        _onRate ??= Close;
        _onNotNow ??= Close;
        if (rateButton != null) rateButton.OnClick += _onRate;
        if (notNowButton != null) notNowButton.OnClick += _onNotNow;
    }

    /// <summary>
    /// Removal needs the same delegates that were added, so this must run before RegisterEvents is
    /// called again, which clears the star list.
    /// </summary>
    public override void UnregisterEvents()
    {
        base.UnregisterEvents();
        for (int i = 0; i < _onStars.Count && i < starButtons.Count; i++) starButtons[i].OnClick -= _onStars[i];
        _onStars.Clear();
        if (rateButton != null && _onRate != null) rateButton.OnClick -= _onRate;
        if (notNowButton != null && _onNotNow != null) notNowButton.OnClick -= _onNotNow;
    }
}
