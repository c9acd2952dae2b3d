using FitFloor.Engine.Scene;
using _Game.Scripts.Popups;

namespace _Game.Scripts.Monetization.Review;

/// <summary>
/// The desktop's store review flow: the review dialog, opened through the popup manager. Whether it shows is the
/// platform's choice: without a popup manager, or while the app closes, the request does nothing.
/// </summary>
public sealed class InGameReviewer : Behaviour
{
    public PopupBase? ShownDialog { get; private set; }

    public void PlayReview()
    {
        if (World.IsQuitting || World.IsUnloadingScene) return;
        ShownDialog = PopupManager.Instance?.LoadPopup(PopupType.ReviewPrompt);
    }
}
