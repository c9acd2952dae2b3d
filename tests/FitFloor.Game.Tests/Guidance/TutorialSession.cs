using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Scripts.Money;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Guidance;
using _Game.Scripts.Guidance.Sequences;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Guidance;

/// <summary>A whole game session in the gym, with the guidance pieces at hand and a way to walk the character.</summary>
internal sealed class TutorialSession : IDisposable
{
    public GameScope Scope { get; } = new();
    public GameSession Session { get; private set; } = null!;

    public World World => Session.World;
    public TutorialArrow Arrow => World.FindObjectsOfType<TutorialArrow>().Single();
    public SequenceManager Steps => World.FindObjectsOfType<SequenceManager>().Single();
    public _Game.Scripts.Players.Player Player => World.FindObjectsOfType<_Game.Scripts.Players.Player>().Single();
    public ActiveSaveData Record => World.FindObjectsOfType<GameManager>().Single().ActiveSaveData;
    public ScoreManager Wallet => World.FindObjectsOfType<ScoreManager>().Single();
    public CameraManager Camera => World.FindObjectsOfType<CameraManager>().Single();

    public TutorialSession Start(string? save = null, string? remoteConfig = null)
    {
        if (save != null) Scope.WriteSave(save);
        if (remoteConfig != null) Scope.WriteRemoteConfig(remoteConfig);
        Session = Scope.StartSession();
        GameScope.Step(World, 2);
        return this;
    }

    /// <summary>Stands the character on the arrow's target and steps until the arrow has seen it (at most 3 s).</summary>
    public void ArriveAtTarget()
    {
        var target = Arrow.Target ?? throw new InvalidOperationException("The arrow has no target.");
        // The first money's step ends when its money is picked up, so there must be money to pick up.
        if (target == Arrow.firstMoneyTransform && Arrow.firstMoneyIsMoneySpot) WaitForFirstMoney();
        Player.Transform.Position = target.Position;
        World.StepUntil(() => Arrow.Target != target || !Arrow.CanFollow, 3f);
        GameScope.Step(World, 1);
    }

    /// <summary>Steps until the first customer's money lies on the spot the arrow's first step points at.</summary>
    public void WaitForFirstMoney()
    {
        var spot = Arrow.firstMoneyTransform ?? throw new InvalidOperationException("The arrow has no first-money target.");
        if (!World.StepUntil(() => Arrow.Target == spot && spot.SceneObject.GetComponentInChildren<CollectableMoney>() != null, 60f))
            throw new InvalidOperationException("No money was laid on the first-money spot within 60 s.");
    }

    public void Dispose()
    {
        Session?.Dispose();
        Scope.Dispose();
    }
}
