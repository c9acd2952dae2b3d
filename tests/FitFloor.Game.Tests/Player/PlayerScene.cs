using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Inputs;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Player;

/// <summary>
/// A world with a floating joystick and the built player character, stepped at 1/60 s. The stick is driven
/// through the joystick's bot axes, the way the autoplay bot drives it. With <c>withGame</c> the game manager,
/// level and UI managers are there too, so the save record decides gender and the first-run piece.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    public PlayerScene(Vector3? start = null, bool withGame = false, string? save = null, Action<World>? extra = null)
    {
        Scope = new GameScope();
        if (save != null) Scope.WriteSave(save);
        var at = start ?? Vector3.Zero;
        void Build(World world)
        {
            world.CreateObject("Joystick").AddComponent<FloatingJoystick>();
            extra?.Invoke(world);
            PlayerBuilder.Build(world, at);
        }
        World = Scope.StartScene(withGame ? TestScenes.Required(extra: Build) : Build);
        Player = World.FindObjectOfType<_Game.Scripts.Players.Player>()!;
        Movement = Player.PlayerMovement ?? Player.GetComponent<PlayerMovement>()!;
        Joystick = World.FindObjectOfType<Joystick>()!;
        Body = Player.GetComponent<RigidBody>()!;
        Step();
    }

    public GameScope Scope { get; }
    public World World { get; }
    public _Game.Scripts.Players.Player Player { get; }
    public PlayerMovement Movement { get; }
    public Joystick Joystick { get; }
    public RigidBody Body { get; }
    public Vector3 Position => Player.Transform.Position;

    public void Stick(float x, float y) => Joystick.SetBotAxes(new Vector2(x, y));

    public void Release() => Joystick.SetBotAxes(null);

    public void Step(int frames = 1) => GameScope.Step(World, frames);

    public void Seconds(float seconds) => GameScope.StepSeconds(World, seconds);

    public static SceneObject Wall(World world, Vector3 position, Vector3 size)
    {
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>(c => c.Size = size);
        return wall;
    }

    public void Dispose() => Scope.Dispose();
}
