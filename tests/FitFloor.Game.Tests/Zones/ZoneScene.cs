using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Scripts.Carrying;
using _Game.Scripts.Players;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Publisher;
using GamePlayer = _Game.Scripts.Players.Player;

namespace FitFloor.Game.Tests.Zones;

/// <summary>
/// A world with the player character (built as the game builds it) that tests place on zones or walk with the stick,
/// a fake game manager, a recording analytics sink and a temporary data folder for remote flags and saves.
/// Everything process-wide is put back on dispose.
/// </summary>
internal sealed class ZoneScene : TestWorld
{
    public static readonly Vector3 Away = new(30f, 0f, 30f);

    public ZoneScene(bool withGameManager = true, string? remoteConfig = null)
    {
        if (remoteConfig != null) File.WriteAllText(Path.Combine(DataPath, RemoteConfigFile.DefaultFileName), remoteConfig);
        AnalyticsService.Sink = Analytics;
        if (withGameManager) ZoneServices.SetGameManagerLookup(World, () => Game);

        Joystick = World.CreateObject("Joystick").AddComponent<FloatingJoystick>();
        Player = PlayerBuilder.Build(World, Away);
        Character = Player.SceneObject;
        Stuff = Player.stuffCollector!;
        Money = Player.moneyCollector!;
    }

    public FakeGameManager Game { get; } = new();
    public RecordingSink Analytics { get; } = new();
    public Joystick Joystick { get; }
    public GamePlayer Player { get; }
    public SceneObject Character { get; }
    public CollectorSingle Stuff { get; }
    public CollectorSingle Money { get; }

    /// <summary>A zone object with a square trigger box (2 units by default), configured before its creation callbacks run.</summary>
    public T AddZone<T>(Vector3 position, Action<T>? configure = null, string name = "Zone", float size = 2f) where T : Behaviour, new()
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(size, 2f, size); c.Center = new Vector3(0f, 1f, 0f); });
        return obj.AddComponent<T>(c => configure?.Invoke(c));
    }

    /// <summary>Puts the character at <paramref name="position"/> and steps until the physics step has seen it there.</summary>
    public void WalkTo(Vector3 position)
    {
        Character.Transform.Position = position;
        Step(2);
    }

    public void Leave() => WalkTo(Away);

    /// <summary>Pushes the stick (world axes: there is no camera); the character walks at full speed until <see cref="Stop"/>.</summary>
    public void Walk(float x, float z) => Joystick.SetBotAxes(new Vector2(x, z));

    public void Stop()
    {
        Joystick.SetBotAxes(null);
        Step(2);
    }

    /// <summary>Walks back and forth along X for <paramref name="seconds"/>, turning every half second, and stops.</summary>
    public void Pace(float seconds)
    {
        int frames = FramesIn(seconds);
        for (int i = 0; i < frames; i++)
        {
            Walk((i / 30) % 2 == 0 ? 1f : -1f, 0f);
            Step();
        }
        Stop();
    }
}
