using System.Numerics;
using FitFloor.Engine.Input;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Autoplay;
using _TalvexCore.Scripts.Inputs;

namespace FitFloor.Game.Tests.Autoplay;

/// <summary>
/// A small floor for the bot: a walkable area, a walker that moves only by the joystick (as the character does,
/// through a rigid body that walls stop), and a sensor that reports the walker plus whatever targets a test sets.
/// </summary>
internal sealed class BotScene : TestWorld
{
    public BotScene(int seed = 1) : base(seed)
    {
        World.Build(() =>
        {
            Joystick = World.CreateObject("Joystick").AddComponent<FloatingJoystick>();
            var walker = World.CreateObject("Walker");
            walker.Transform.Position = new Vector3(0f, 0f, -8f);
            walker.AddComponent<RigidBody>(b => b.UseGravity = false);
            walker.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 0.3f;
                c.Height = 1.8f;
                c.Center = new Vector3(0f, 0.9f, 0f);
            });
            Walker = walker.AddComponent<JoystickWalker>();
        });
        World.Navigation.SetBounds(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f));
        Sensor = new SceneSensor(this);
    }

    public FloatingJoystick Joystick { get; private set; } = null!;
    public JoystickWalker Walker { get; private set; } = null!;
    public SceneSensor Sensor { get; }

    /// <summary>What the sensor reports besides the walker; tests fill it.</summary>
    public GymView Truth { get; } = new();

    /// <summary>Frames in which any key or the held pointer reached the world's input.</summary>
    public int FramesWithKeysOrPointer { get; private set; }

    /// <summary>Frames in which the stick was deflected by something other than the bot's axes.</summary>
    public int FramesMovedByOtherSource { get; private set; }

    public Vector3 WalkerPosition => Walker.Transform.Position;

    /// <summary>A solid box standing on the floor (a wall, a machine).</summary>
    public SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = World.CreateObject("Wall");
        wall.Transform.Position = centre with { Y = size.Y * 0.5f };
        wall.Transform.LocalScale = size;
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    /// <summary>An area agents path round but the character can walk into (like the pool's water).</summary>
    public void NoPathArea(Vector3 centre, Vector3 size)
    {
        var area = World.CreateObject("No Path Area");
        area.Transform.Position = centre;
        area.AddComponent<NavObstacle>(o => o.Size = size);
    }

    /// <summary>Takes money pieces off the sensor's list (and counts them) once the walker comes within reach.</summary>
    public int PickUpMoneyInReach(float reach = 0.5f)
    {
        int picked = Truth.MoneyPieces.RemoveAll(p => FitFloor.Engine.Mathematics.Vec.FlatDistance(WalkerPosition, p.Position) < reach);
        Truth.Money += picked;
        return picked;
    }

    public void Run(AutoplayBot bot, float seconds, Action? eachFrame = null)
    {
        int frames = FramesIn(seconds);
        for (int i = 0; i < frames; i++)
        {
            bot.BeforeFrame(World);
            if (World.Input.PointerHeld || KeysHeld()) FramesWithKeysOrPointer++;
            World.Step(Frame);
            if (Joystick.RawInput != Vector2.Zero && Joystick.Source != JoystickSource.Bot) FramesMovedByOtherSource++;
            eachFrame?.Invoke();
        }
    }

    private bool KeysHeld()
    {
        foreach (var key in Enum.GetValues<Key>())
            if (World.Input.IsHeld(key)) return true;
        return false;
    }

    internal sealed class SceneSensor(BotScene scene) : IGymSensor
    {
        public int Reads { get; private set; }

        public void Read(World world, GymView view)
        {
            Reads++;
            view.Clear();
            view.HasPlayer = true;
            view.PlayerPosition = scene.WalkerPosition;
            var truth = scene.Truth;
            view.Money = truth.Money;
            view.StuffCarried = truth.StuffCarried;
            view.StuffCapacity = truth.StuffCapacity;
            view.CameraForward = truth.CameraForward;
            view.Racks.AddRange(truth.Racks);
            view.HungryMachines.AddRange(truth.HungryMachines);
            view.MoneyPieces.AddRange(truth.MoneyPieces);
            view.Zones.AddRange(truth.Zones);
        }

        public Vector3? PlayerPosition(World world) => scene.WalkerPosition;
    }
}

/// <summary>
/// Walks by the joystick's axes at a steady speed, as the character does: up is <see cref="CameraForward"/> on the
/// floor and right is its right.
/// </summary>
internal sealed class JoystickWalker : Behaviour
{
    public const float Speed = 3f;
    private Joystick? _joystick;
    private RigidBody? _body;

    public Vector3 CameraForward { get; set; } = Vector3.UnitZ;
    public Vector2 LastAxes { get; private set; }
    public bool Stopped => LastAxes == Vector2.Zero;

    protected override void Start()
    {
        _joystick = FindObjectOfType<Joystick>();
        _body = GetComponent<RigidBody>();
    }

    protected override void FixedUpdate()
    {
        LastAxes = _joystick?.Direction ?? Vector2.Zero;
        var forward = Vector3.Normalize(CameraForward with { Y = 0f });
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var direction = right * LastAxes.X + forward * LastAxes.Y;
        if (direction.LengthSquared() > 1f) direction = Vector3.Normalize(direction);
        _body!.Velocity = direction * Speed;
    }
}
