using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Monetization.Review;

/// <summary>
/// Routes the analytics wrapper's review request to a reviewer made on demand on a scene object of its own, for
/// as long as the game scene stands.
/// </summary>
public sealed class StoreReviewLink : Behaviour
{
    public const string ReviewerObjectName = "Reviewer";

    private Action? _request;

    protected override void Awake()
    {
        _request = RequestReview;
        PublisherEvents.ReviewRequested = _request;
    }

    protected override void OnDestroy()
    {
        if (PublisherEvents.ReviewRequested == _request) PublisherEvents.ReviewRequested = null;
    }

    private void RequestReview()
    {
        if (World.IsQuitting || World.IsUnloadingScene) return;
        World.CreateObject(ReviewerObjectName).AddComponent<InGameReviewer>().PlayReview();
    }
}
