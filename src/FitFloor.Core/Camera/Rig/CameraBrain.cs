using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>
/// Sits on the real camera and, after every other update of the frame, places it where the rig's live virtual
/// camera asks. When the live child changes it blends from the view as it was at that moment to the new child,
/// using the rig's default blend at the time of the change; a change during a blend starts a new blend from the
/// half-way view, so the picture never jumps. A shake is added on top and never feeds back into the blend.
/// </summary>
[ExecutionOrder(10000)]
public sealed class CameraBrain : Behaviour
{
    private CameraPose _blendFrom;
    private CameraBlendDefinition _blend;
    private float _blendElapsed;
    private bool _hasPose;

    /// <summary>The rig to show; the first one in the scene when not set.</summary>
    public StateDrivenCamera? rig;

    /// <summary>
    /// The narrowest horizontal field of view in degrees, whatever the window's shape: a narrow window widens the
    /// vertical field of view so as much stays in view across; 0 leaves the views' own fields of view alone.
    /// </summary>
    public float minimumHorizontalFieldOfView;

    public CameraShake Shake { get; } = new();

    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => _hasPose && !_blend.IsCut && _blendElapsed < _blend.Time;

    /// <summary>How far the running blend is, 0..1 of its time (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? _blendElapsed / _blend.Time : 1f;

    /// <summary>The placement given to the camera last frame, before the shake.</summary>
    public CameraPose CurrentPose { get; private set; }

    public Camera? OutputCamera => GetComponent<Camera>();

    protected override void LateUpdate() => Step(Time.DeltaTime);

    private void Step(float deltaTime)
    {
        if (!Component.IsAlive(rig)) rig = FindObjectOfType<StateDrivenCamera>();
        var camera = OutputCamera;
        if (rig == null || camera == null) return;

        var live = rig.UpdateLiveChild();
        if (live == null) return;

        if (!_hasPose)
        {
            ActiveCamera = live;
            _blend = new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
            _hasPose = true;
        }
        else if (!ReferenceEquals(live, ActiveCamera))
        {
            _blendFrom = CurrentPose;
            _blend = rig.DefaultBlend;
            _blendElapsed = 0f;
            ActiveCamera = live;
        }
        else
        {
            _blendElapsed += deltaTime;
        }

        var target = live.ComputePose(rig);
        CurrentPose = IsBlending ? CameraPose.Lerp(_blendFrom, target, _blend.Weight(_blendElapsed)) : target;

        Shake.Advance(deltaTime);
        camera.Transform.SetPositionAndRotation(CurrentPose.Position + Shake.Offset, CurrentPose.Rotation);
        camera.FieldOfView = FieldOfViewFor(CurrentPose.FieldOfView, camera.ScreenSize);
    }

    /// <summary>The vertical field of view to draw with: the view's own, widened until the horizontal one reaches the minimum.</summary>
    public float FieldOfViewFor(float viewFieldOfView, System.Numerics.Vector2 screenSize)
    {
        if (!(minimumHorizontalFieldOfView > 0f) || !(screenSize.X > 0f) || !(screenSize.Y > 0f)) return viewFieldOfView;
        float aspect = screenSize.X / screenSize.Y;
        float halfHorizontal = MathF.Min(minimumHorizontalFieldOfView, 170f) * 0.5f * (MathF.PI / 180f);
        float vertical = 2f * MathF.Atan(MathF.Tan(halfHorizontal) / aspect) * (180f / MathF.PI);
        return MathF.Min(MathF.Max(viewFieldOfView, vertical), 120f);
    }
}
