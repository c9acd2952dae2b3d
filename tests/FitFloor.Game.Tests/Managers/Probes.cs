using FitFloor.Engine.Scene;
using _Game.Scripts.Levels;
using _Game.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Startup;

/// <summary>Created before the game manager; records what had happened when the game manager raised OnAwake.</summary>
[ExecutionOrder(-2000)]
public sealed class AwakeOrderProbe : Behaviour
{
    public bool HeardAwake { get; private set; }
    public bool SaveLoadedAtAwake { get; private set; }
    public bool LevelExistedAtAwake { get; private set; }

    protected override void Awake()
    {
        var gameManager = World.FindObjectOfType<GameManager>()!;
        gameManager.OnAwake += (_, _) =>
        {
            HeardAwake = true;
            SaveLoadedAtAwake = gameManager.ActiveSaveData != null;
            LevelExistedAtAwake = World.FindObjectOfType<Level>() != null;
        };
    }
}

/// <summary>
/// Part of the level: while start-up is still running it edits the save record and then looks the game manager up
/// through the registry for the first time.
/// </summary>
public sealed class ReentrantLookupProbe : Behaviour
{
    public ActiveSaveData? RecordBefore { get; private set; }
    public ActiveSaveData? RecordAfter { get; private set; }
    public GameManager? Found { get; private set; }

    protected override void Awake()
    {
        var gameManager = World.FindObjectOfType<GameManager>()!;
        RecordBefore = gameManager.ActiveSaveData;
        RecordBefore.sequenceBeaconCount = 7;
        Found = Singleton.Get<GameManager>();
        RecordAfter = gameManager.ActiveSaveData;
    }
}
