using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Inputs;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Players;

/// <summary>
/// Moves the character with the on-screen joystick. The axes are read every frame; every physics step the body
/// turns towards the stick's direction and moves at full speed whatever the stick's deflection: the walking speed
/// on land, the swim speed at or below <see cref="SwimHeight"/>, where the water effect plays. The stick's up is
/// "away from the camera" on the ground plane, so pushing up walks into the screen.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    /// <summary>At or below this world height the character swims.</summary>
    public const float SwimHeight = -0.79f;

    /// <summary>A missing joystick or camera is looked for again at most this often.</summary>
    private const float SearchIntervalSeconds = 1f;

    public RigidBody? rb;
    /// <summary>Walking speed; the body covers speed x physics-step seconds units per second (140 is about 2.8 units/s).</summary>
    public float moveSpeed = 140f;
    public float swimSpeed = 100f;
    public float turnSpeed = 10f;
    public ParticleEffect? swimParticle;

    private float _horizontalValue;
    private float _verticalValue;
    private Transform _transform = null!;
    private bool _swimEffectPlaying;
    private float _swimTimer;
    private Action? _moveWithJoystick;
    private Camera? _camera;
    private float _nextJoystickSearch;
    private float _nextCameraSearch;

    public Joystick? Joystick { get; private set; }

    /// <summary>There was no joystick input in the last physics step.</summary>
    public bool PlayerStopped { get; private set; }

    public float MoveSpeed => moveSpeed;

    /// <summary>The walking speed the character was made with; the base of the speed upgrade.</summary>
    public float InitalMoveSpeed { get; private set; }

    public bool Swimming => _swimEffectPlaying;

    /// <summary>The axes read in the last frame (after the joystick's own snapping).</summary>
    public Vector2 InputAxes => new(_horizontalValue, _verticalValue);

    /// <summary>The input-reading step, raised every frame.</summary>
    public event Action? OnMoveInput;
    public event EventHandler<float>? OnChangeMoveSpeed;
    public event EventHandler? OnSwimStart;
    public event EventHandler? OnSwimEnd;

    /// <summary>Sets the walking speed (the swim speed never changes) and tells the animation.</summary>
    public void ChangeMoveSped(float newSpeed)
    {
        if (!float.IsFinite(newSpeed) || newSpeed < 0f)
            throw new ArgumentOutOfRangeException(nameof(newSpeed), newSpeed, "A move speed must be a finite number of at least 0.");
        moveSpeed = newSpeed;
        OnChangeMoveSpeed?.Invoke(this, newSpeed);
    }

    protected override void Awake()
    {
        _transform = Transform;
        InitalMoveSpeed = moveSpeed;
        rb ??= GetComponent<RigidBody>();
        Joystick = FindObjectOfType<Joystick>();
    }

    protected override void Start() => OnChangeMoveSpeed?.Invoke(this, moveSpeed);

    protected override void OnEnable()
    {
        _moveWithJoystick ??= MoveWithJoystick;
        OnMoveInput += _moveWithJoystick;
    }

    protected override void OnDisable()
    {
        OnMoveInput -= _moveWithJoystick;
        if (rb != null) rb.Velocity = Vector3.Zero;
    }

    protected override void Update() => OnMoveInput?.Invoke();

    protected override void FixedUpdate() => Move();

    private void MoveWithJoystick()
    {
        var joystick = FindJoystick();
        // No stick (yet): stand still rather than fail every frame.
        _horizontalValue = joystick?.Horizontal ?? 0f;
        _verticalValue = joystick?.Vertical ?? 0f;
    }

    private void Move()
    {
        var dir = Vec.NormalizedOrZero(ToGround(_horizontalValue, _verticalValue));
        if (dir.Length() > 0.01f)
        {
            PlayerStopped = false;
            MovementStep(dir);
        }
        else
        {
            PlayerStopped = true;
            if (rb != null) rb.Velocity = Vector3.Zero;
        }
    }

    private void MovementStep(Vector3 dir)
    {
        float step = Time.FixedDeltaTime;
        _transform.Rotation = Quaternion.Lerp(_transform.Rotation, Quat.LookRotation(dir), MathX.Clamp01(step * turnSpeed));

        float speed;
        if (_transform.Position.Y <= SwimHeight)
        {
            if (!_swimEffectPlaying) BeginSwim();
            speed = swimSpeed;
        }
        else
        {
            if (_swimEffectPlaying) EndSwim();
            speed = moveSpeed;
        }

        if (rb == null) return;
        rb.Velocity = new Vector3(dir.X * step * speed, rb.Velocity.Y, dir.Z * step * speed);
    }

    private void BeginSwim()
    {
        _swimTimer = Time.GameTime;
        PublisherEvents.TalvexEvent(EventKeys.OnSwimStarted);
        swimParticle?.Play();
        _swimEffectPlaying = true;
        OnSwimStart?.Invoke(this, EventArgs.Empty);
    }

    private void EndSwim()
    {
        _swimTimer = Time.GameTime - _swimTimer;
        PublisherEvents.TalvexEvent(EventKeys.OnSwimEnded, new EventParameters().Add("swim_time", (double)_swimTimer));
        swimParticle?.Stop();
        _swimEffectPlaying = false;
        OnSwimEnd?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Turns stick axes into a ground direction: up is the camera's forward on the floor, right its right.</summary>
    private Vector3 ToGround(float horizontal, float vertical)
    {
        if (horizontal == 0f && vertical == 0f) return Vector3.Zero;
        var camera = FindCamera();
        if (camera == null) return new Vector3(horizontal, 0f, vertical);
        var forward = Vec.NormalizedOrZero(Vec.Flat(camera.Transform.Forward));
        if (forward == Vector3.Zero) forward = Vec.NormalizedOrZero(Vec.Flat(camera.Transform.Up));
        if (forward == Vector3.Zero) return new Vector3(horizontal, 0f, vertical);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return right * horizontal + forward * vertical;
    }

    private Joystick? FindJoystick()
    {
        if (Component.IsAlive(Joystick)) return Joystick;
        if (Time.UnscaledTime < _nextJoystickSearch) return null;
        _nextJoystickSearch = Time.UnscaledTime + SearchIntervalSeconds;
        Joystick = FindObjectOfType<Joystick>();
        return Joystick;
    }

    private Camera? FindCamera()
    {
        if (Component.IsAlive(_camera) && _camera!.IsMain && _camera.IsActiveAndEnabled) return _camera;
        _camera = null;
        if (Time.UnscaledTime < _nextCameraSearch) return null;
        _nextCameraSearch = Time.UnscaledTime + SearchIntervalSeconds;
        // The usual scene has one camera: the allocation-free lookup finds it; only a scene of several scans them all.
        var first = FindObjectOfType<Camera>();
        if (first == null || first.IsMain) return _camera = first;
        foreach (var camera in FindObjectsOfType<Camera>())
            if (camera.IsMain) { _camera = camera; break; }
        return _camera;
    }
}
