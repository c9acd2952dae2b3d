using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.Managers;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Pool;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Money;

/// <summary>
/// The game scene (or a small scene of chosen managers) with the player's character (its money collector in
/// direct mode), and helpers to lay money, step frames and watch the money rise.
/// </summary>
internal sealed class MoneyScene
{
    public static readonly Vector3 CharacterStart = new(0f, 0f, 2f);

    private MoneyScene(World world)
    {
        World = world;
        Character = PlayerBuilder.Build(world, CharacterStart).SceneObject;
        Score.OnScoreIncreased += (_, _) => Credits.Add((World.Time.GameTime, Score.GameScore));
    }

    public World World { get; }
    public SceneObject Character { get; }
    public ScoreManager Score => World.FindObjectOfType<ScoreManager>()!;
    public CoinSpawner Spawner => World.FindObjectOfType<CoinSpawner>()!;
    public GameManager GameManager => World.FindObjectOfType<GameManager>()!;

    /// <summary>Game time and money after every increase.</summary>
    public List<(float Time, int Money)> Credits { get; } = new();

    /// <summary>The whole game scene of a session.</summary>
    public static MoneyScene InSession(GameSession session)
    {
        var scene = new MoneyScene(session.World);
        scene.Step();
        return scene;
    }

    /// <summary>The game manager, level, screen (with its coin layer) and money manager; a pool and camera when asked.</summary>
    /// <param name="coinPoolSize">The scene's own coin pool, when set; otherwise the coin layer brings its pool.</param>
    public static MoneyScene Small(GameScope scope, bool pool = true, bool camera = true, int? coinPoolSize = null, Action<World>? extra = null)
    {
        var world = scope.StartScene(TestScenes.Required(scoreManager: true, extra: w =>
        {
            if (pool)
                w.CreateObject(nameof(PoolManager)).AddComponent<PoolManager>(p =>
                {
                    if (coinPoolSize is { } size) p.poolObjectList.Add(PoolObject.Of<Coin>(MoneyTemplates.Coin, size));
                });
            if (camera) CameraRigBuilder.Build(w);
            extra?.Invoke(w);
        }));
        var scene = new MoneyScene(world);
        scene.Step();
        return scene;
    }

    /// <summary>A money piece of <paramref name="value"/> lying away from the character.</summary>
    public CollectableMoney Piece(int value, Vector3? at = null, bool magnet = true)
    {
        var obj = World.Instantiate(MoneyTemplates.MoneyPiece, at ?? new Vector3(3f, 0f, 2f), Quaternion.Identity);
        var piece = obj.GetComponent<CollectableMoney>()!;
        piece.ChangeMoneyValue(value);
        piece.ChangeMagnetTargetStatus(magnet);
        return piece;
    }

    /// <summary>Moves the character onto <paramref name="target"/> and steps until the physics step has seen the contact.</summary>
    public void WalkTo(Vector3 target)
    {
        Character.Transform.Position = target;
        Step(2);
    }

    public void Step(int frames = 1) => GameScope.Step(World, frames);

    public void StepSeconds(float seconds) => GameScope.StepSeconds(World, seconds);

    public Coin[] FlyingCoins() => World.FindObjectsOfType<Coin>().Where(c => c.InFlight).ToArray();
}
