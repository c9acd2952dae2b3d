using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Carrying;
using _Game.Scripts.Managers;
using GamePlayer = _Game.Scripts.Players.Player;
using _Game.Scripts.Players;
using _Game.Scripts.Upgrades;

namespace FitFloor.Game.Tests.Upgrades;

/// <summary>
/// The game manager with money, the upgrade manager over the gym's catalogue, and a level holding the character:
/// the parts the upgrades touch, started as the game starts (each later start is a restart on the same data folder).
/// </summary>
internal sealed class UpgradeScene : IDisposable
{
    private readonly GameScope _scope = new();

    public GameScope Scope => _scope;

    public World World { get; private set; } = null!;

    public GameManager GameManager => World.FindObjectOfType<GameManager>()!;

    public UpgradeManager Upgrades => World.FindObjectOfType<UpgradeManager>()!;

    public GamePlayer Player => World.FindObjectOfType<GamePlayer>()!;

    public float PlayerSpeed => Player.PlayerMovement!.MoveSpeed;

    public float BaseSpeed => Player.PlayerMovement!.InitalMoveSpeed;

    public int BagCapacity => Player.CollectorBaseDict[CollectableType.Stuff].CurrentMaxCount;

    public int Money => GameManager.ScoreManager!.GameScore;

    public UpgradeScene Start()
    {
        var level = TestScenes.BareLevel(root => PlayerBuilder.Build(root.World, Vector3.Zero, root.Transform));
        World = _scope.StartScene(TestScenes.Required(scoreManager: true, level: level, extra: world =>
            world.CreateObject(nameof(UpgradeManager)).AddComponent<UpgradeManager>(m => m.allUpgradesList.AddRange(UpgradeCatalogue.Create()))));
        GameScope.Step(World, 2);
        return this;
    }

    public UpgradeBase Upgrade(string key) => Upgrades.GetUpgrade(key)!;

    public void SetMoney(int money) => GameManager.ScoreManager!.SetScoreWithEvent(money);

    public void Dispose() => _scope.Dispose();
}
