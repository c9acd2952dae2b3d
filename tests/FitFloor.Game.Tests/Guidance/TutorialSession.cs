using FitFloor.Engine.Scene;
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

    /// <summary>Stands the character on the arrow's target and lets the arrow see it.</summary>
    public void ArriveAtTarget()
    {
        var target = Arrow.Target ?? throw new InvalidOperationException("The arrow has no target.");
        Player.Transform.Position = target.Position;
        GameScope.Step(World, 2);
    }

    public void Dispose()
    {
        Session?.Dispose();
        Scope.Dispose();
    }
}
