using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using FitFloor.Testing;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Building;
using _Game.Scripts.Rewards;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Game.Tests.Popups;

/// <summary>A world with the game's popup manager and a money manager, stepped frame by frame; taps land on buttons through the pointer.</summary>
internal sealed class PopupScene : TestWorld
{
    public PopupScene(int money = 0)
    {
        World.Build(() =>
        {
            Manager = PopupManagerBuilder.Build(World);
            Money = World.CreateObject("ScoreManager").AddComponent<ScoreManager>();
        });
        Money.SetScore(money);
        Step();
    }

    public PopupManager Manager { get; private set; } = null!;
    public ScoreManager Money { get; private set; } = null!;

    /// <summary>Objects in the world, active or not: building nothing new keeps it still.</summary>
    public int ObjectCount => World.Objects.Count;

    /// <summary>A press and release inside one frame at the button's centre, as a quick tap arrives.</summary>
    public void Tap(UiButton button)
    {
        var at = button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        TapAt(at);
    }

    public void TapAt(Vector2 at)
    {
        World.Input.SetPointer(at, held: false, tappedSinceLastFrame: true);
        Step();
        World.Input.SetPointer(at, held: false);
        Step();
    }

    public void StepPastOpening() => StepSeconds(1f);
}

/// <summary>An ads manager that keeps the reward it is asked to play for, so a test can end the ad as it likes.</summary>
internal sealed class FakeRewardedAds : Behaviour, IRewardedAds
{
    public IReward? Playing { get; private set; }
    public int Played { get; private set; }

    public void PlayRewardedAd(IReward reward)
    {
        Playing = reward;
        Played++;
    }
}
