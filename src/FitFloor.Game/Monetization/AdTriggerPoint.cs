using System.Collections;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Monetization;

/// <summary>
/// A place on the floor where, in trigger-point mode, the due interstitial is played: when the character walks in
/// while the ads manager allows one, at most one per visit (the character must leave and come back for another).
/// </summary>
public sealed class AdTriggerPoint : Behaviour
{
    public const float CheckSeconds = 0.5f;

    private readonly WaitForSeconds _wait = new(CheckSeconds);
    private bool _isPlayerTriggered;

    public bool IsPlayerTriggered => _isPlayerTriggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isPlayerTriggered || !IsCharacter(other)) return;
        if (!PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdOnAdTriggerPoint, DefaultValueKeys.EnableInterAdOnAdTriggerPoint)) return;
        _isPlayerTriggered = true;
        StartRoutine(CheckRoutine());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsCharacter(other)) _isPlayerTriggered = false;
    }

    protected override void OnDisable() => _isPlayerTriggered = false;

    private IEnumerator CheckRoutine()
    {
        while (_isPlayerTriggered)
        {
            if (AdsManager.Instance is { CanTriggerInterAd: true } ads)
            {
                ads.PlayInterAd();
                _isPlayerTriggered = false;
                yield break;
            }
            yield return _wait;
        }
    }

    private static bool IsCharacter(Collider other) => other.SceneObject.GetComponentInParent<Player>() is { IsDestroyed: false };
}
