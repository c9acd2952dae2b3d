using FitFloor.Engine.Scene;

namespace _Game.Scripts.Monetization;

/// <summary>
/// The small "No ad available" notice: shown for <see cref="ShowSeconds"/> of unscaled time each time the ads
/// manager answers a rewarded request without an advertisement.
/// </summary>
public sealed class NoAdNotice : Behaviour
{
    public const float ShowSeconds = 2f;

    public SceneObject? notice;

    private int _seenCount;
    private float _hideAt;

    public bool IsShown => notice is { ActiveSelf: true };

    protected override void Awake() => notice?.SetActive(false);

    protected override void LateUpdate()
    {
        if (notice == null) return;
        var count = AdsManager.Instance?.NoAdAvailableCount ?? 0;
        if (count != _seenCount)
        {
            _seenCount = count;
            _hideAt = Time.UnscaledTime + ShowSeconds;
            notice.SetActive(true);
        }
        else if (notice.ActiveSelf && Time.UnscaledTime >= _hideAt)
        {
            notice.SetActive(false);
        }
    }
}
