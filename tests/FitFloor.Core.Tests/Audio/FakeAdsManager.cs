using _TalvexCore.Scripts.Managers;
using FitFloor.Engine.Scene;

namespace FitFloor.Core.Tests.Audio;

/// <summary>Stands in for the game's ads manager: opens and closes full-screen ads on request.</summary>
public sealed class FakeAdsManager : Behaviour, IFullScreenAdEvents
{
    public event Action? InterOpenedAction;
    public event Action? InterClosedAction;
    public event Action? RewardedOpenedAction;
    public event Action? RewardedClosedAction;

    public void OpenInterstitial() => InterOpenedAction?.Invoke();
    public void CloseInterstitial() => InterClosedAction?.Invoke();
    public void OpenRewarded() => RewardedOpenedAction?.Invoke();
    public void CloseRewarded() => RewardedClosedAction?.Invoke();
}
