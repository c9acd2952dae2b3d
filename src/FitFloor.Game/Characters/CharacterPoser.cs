using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using N = _Game.Scripts.Characters.CharacterAnimatorNames;
using static _Game.Scripts.Characters.PoseChannel;

namespace _Game.Scripts.Characters;

/// <summary>
/// Poses a humanoid from its animator every frame, as an animation controller would. It works out one activity:
/// swimming (the "yHeight" float at or below the water line, or a swim trigger), a lesson (the "Interaction"
/// layer at half weight or more, with the lesson bool choosing the exercise; yoga when none is set), walking or running (the "isWalking" bool or the body
/// actually moving over the ground, measured from its position), an exercise, drink or sit chosen by the last
/// trigger, or standing idle. The "Arms" layer blends the arms into the carry pose on top of standing and walking.
/// A change of activity cross-fades from the last pose over <see cref="BlendSeconds"/>.
/// Only drawing reads the pose, so a world nobody draws does not tick it.
/// </summary>
[PresentationOnly]
public sealed class CharacterPoser : Behaviour
{
    public const float BlendSeconds = 0.25f;
    public const float LayerFadeSeconds = 0.2f;

    private const float Tau = MathF.PI * 2f;
    private const float MovingSpeed = 0.25f;
    private const float RunSpeed = 3.4f;
    // A jump further than this in one frame is a teleport (placed on a machine), not movement.
    private const float TeleportDistance = 1f;

    private static readonly Dictionary<string, CharacterActivity> TriggerActivities = new()
    {
        [N.Sit] = CharacterActivity.Sit,
        [N.Drink] = CharacterActivity.Drink,
        [N.ChangeCloth] = CharacterActivity.ChangeCloth,
        [N.SlowSwim] = CharacterActivity.Swim,
        [N.FastSwim] = CharacterActivity.Swim,
        [N.SwimIdle] = CharacterActivity.SwimIdle,
        [N.Dumbbell] = CharacterActivity.Dumbbell,
        [N.KettleBell] = CharacterActivity.KettleBell,
        [N.Yoga] = CharacterActivity.Yoga,
        [N.Pilates] = CharacterActivity.Pilates,
        [N.Treadmill] = CharacterActivity.Treadmill,
        [N.Spinner] = CharacterActivity.Cycling,
        [N.StairMill] = CharacterActivity.StairMill,
        [N.Eliptic] = CharacterActivity.Elliptical,
        [N.Tire] = CharacterActivity.Tire,
        [N.Aerobik] = CharacterActivity.Aerobics,
        [N.Butterfly] = CharacterActivity.Butterfly,
        [N.PunchingBag] = CharacterActivity.Punching,
        [N.IdleStretch] = CharacterActivity.Stretching,
        [N.PoleDance] = CharacterActivity.PoleDance,
        [N.DanceLesson] = CharacterActivity.Dance,
    };

    private readonly float[] _target = new float[(int)Count];
    private readonly float[] _overlay = new float[(int)Count];
    private readonly float[] _from = new float[(int)Count];
    private readonly float[] _current = new float[(int)Count];

    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private float _phase;
    private float _activityTime;
    private float _blend = 1f;
    private float _armsWeight;
    private int _armsLayer = -2;
    private int _interactionLayer = -2;
    private string? _lastTrigger;
    private CharacterActivity _triggerActivity;

    /// <summary>The body this poser moves; set by <see cref="HumanoidBuilder"/>.</summary>
    public HumanoidRig? Rig { get; set; }

    /// <summary>The "yHeight" value at or below which the body swims.</summary>
    public float swimBelowHeight = -0.79f;

    public CharacterActivity Activity { get; private set; } = CharacterActivity.Idle;

    /// <summary>Ground speed in units per second, measured from the model's movement and smoothed.</summary>
    public float GroundSpeed { get; private set; }

    /// <summary>The carry blend now applied to the arms (follows the "Arms" layer weight).</summary>
    public float CarryWeight => _armsWeight;

    protected override void OnEnable()
    {
        _hasLastPosition = false;
        GroundSpeed = 0f;
    }

    protected override void LateUpdate()
    {
        var rig = Rig;
        float dt = Time.DeltaTime;
        if (rig == null || dt <= 0f) return;
        var animator = rig.Animator;

        MeasureGroundSpeed(dt);
        ResolveLayers(animator);
        _armsWeight = MathX.MoveTowards(_armsWeight, animator.GetLayerWeight(_armsLayer), dt / LayerFadeSeconds);

        var activity = Decide(animator, out float poseSpeed, out float cadence);
        if (activity != Activity)
        {
            Array.Copy(_current, _from, _current.Length);
            _blend = 0f;
            _activityTime = 0f;
            Activity = activity;
        }
        float playback = animator.Speed > 0f ? animator.Speed : 1f;
        _activityTime += dt * playback;
        _phase += Tau * cadence * dt;
        if (_phase > Tau * 64f) _phase -= Tau * 64f;

        Span<float> target = _target;
        CharacterPoses.Write(activity, target, _activityTime, _phase, poseSpeed);
        ApplyCarry(activity, target);

        _blend = MathF.Min(1f, _blend + dt / BlendSeconds);
        float ease = _blend * _blend * (3f - 2f * _blend);
        for (int i = 0; i < _current.Length; i++)
            _current[i] = Mix(_from[i], target[i], ease, i);
        Apply(rig);
    }

    private void MeasureGroundSpeed(float dt)
    {
        var position = Transform.Position;
        float instant = 0f;
        if (_hasLastPosition)
        {
            float distance = Vec.FlatDistance(position, _lastPosition);
            if (distance < TeleportDistance) instant = distance / dt;
        }
        _lastPosition = position;
        _hasLastPosition = true;
        // Physics steps and frames do not line up one to one, so the raw figure jitters; smooth it over ~0.12 s.
        GroundSpeed += (instant - GroundSpeed) * (1f - MathF.Exp(-dt * 8f));
    }

    private void ResolveLayers(Animator animator)
    {
        if (_armsLayer == -2) _armsLayer = animator.GetLayerIndex(N.ArmsLayer);
        if (_interactionLayer == -2) _interactionLayer = animator.GetLayerIndex(N.InteractionLayer);
    }

    private CharacterActivity Decide(Animator animator, out float poseSpeed, out float cadence)
    {
        var trigger = TriggerActivity(animator.LastTrigger);
        bool walkingFlag = animator.GetBool(N.IsWalking);
        bool moving = walkingFlag || GroundSpeed > MovingSpeed;

        // Walking into a wall keeps the legs going at the pace the animation speed asks for.
        float speed = GroundSpeed;
        if (walkingFlag && speed < 1f)
        {
            float animationSpeed = animator.GetFloat(N.Speed);
            speed = 2f * (animationSpeed > 0.3f ? animationSpeed : 1.4f);
        }
        poseSpeed = speed;

        if (animator.GetFloat(N.YHeight) <= swimBelowHeight)
        {
            cadence = 0.45f + 0.15f * speed;
            return moving ? CharacterActivity.Swim : CharacterActivity.SwimIdle;
        }
        if (trigger is CharacterActivity.Swim or CharacterActivity.SwimIdle)
        {
            cadence = animator.LastTrigger == N.FastSwim ? 1.05f : 0.55f;
            return trigger;
        }
        if (animator.GetLayerWeight(_interactionLayer) >= 0.5f)
        {
            cadence = 0f;
            return LessonActivity(animator);
        }
        // A studio lesson flags the character with the lesson's bool; standing, it joins in.
        if (!moving && StudioLessonActivity(animator) is { } studio)
        {
            cadence = 0f;
            return studio;
        }
        if (moving)
        {
            cadence = CharacterPoses.Cadence(speed);
            return speed >= RunSpeed ? CharacterActivity.Run : CharacterActivity.Walk;
        }
        cadence = trigger == CharacterActivity.Treadmill ? CharacterPoses.Cadence(3.2f) : 0f;
        return trigger;
    }

    private CharacterActivity TriggerActivity(string trigger)
    {
        if (!ReferenceEquals(trigger, _lastTrigger))
        {
            _lastTrigger = trigger;
            _triggerActivity = TriggerActivities.TryGetValue(trigger, out var a) ? a : CharacterActivity.Idle;
        }
        return _triggerActivity;
    }

    private void ApplyCarry(CharacterActivity activity, Span<float> target)
    {
        bool upright = activity is CharacterActivity.Idle or CharacterActivity.Walk or CharacterActivity.Run;
        if (_armsWeight > 0f && upright)
        {
            Span<float> carry = _overlay;
            CharacterPoses.WriteCarryArms(carry);
            for (int i = (int)LeftArmPitch; i <= (int)RightElbow; i++) target[i] = Mix(target[i], carry[i], _armsWeight, i);
        }
    }

    private static CharacterActivity? StudioLessonActivity(Animator animator)
    {
        if (animator.GetBool(N.Yoga)) return CharacterActivity.Yoga;
        if (animator.GetBool(N.Spinner) || animator.GetBool(N.Pilates) || animator.GetBool(N.DanceLesson) || animator.GetBool(N.PoleLesson))
            return LessonActivity(animator);
        return null;
    }

    private static CharacterActivity LessonActivity(Animator animator)
    {
        if (animator.GetBool(N.Spinner)) return CharacterActivity.Cycling;
        if (animator.GetBool(N.Pilates)) return CharacterActivity.Pilates;
        if (animator.GetBool(N.DanceLesson)) return CharacterActivity.Dance;
        if (animator.GetBool(N.PoleLesson)) return CharacterActivity.PoleDance;
        return CharacterActivity.Yoga;
    }

    // Offsets mix straight; angles take the short way round, so a crawl stroke passing 360 does not spin back.
    private static float Mix(float from, float to, float t, int channel) =>
        channel <= (int)HipsForward ? from + (to - from) * t : from + MathX.DeltaAngle(from, to) * t;

    private void Apply(HumanoidRig rig)
    {
        var p = _current;
        rig.Hips.LocalPosition = new Vector3(0f, HumanoidBuilder.HipHeight + p[(int)HipsHeight], p[(int)HipsForward]);
        rig.Hips.LocalRotation = Quat.Euler(p[(int)HipsPitch], p[(int)HipsYaw], p[(int)HipsRoll]);
        rig.Torso.LocalRotation = Quat.Euler(p[(int)TorsoPitch], p[(int)TorsoYaw], p[(int)TorsoRoll]);
        rig.Head.LocalRotation = Quat.Euler(p[(int)HeadPitch], p[(int)HeadYaw], 0f);
        rig.LeftUpperArm.LocalRotation = Quat.Euler(p[(int)LeftArmPitch], p[(int)LeftArmYaw], p[(int)LeftArmRoll]);
        rig.LeftLowerArm.LocalRotation = Quat.Euler(p[(int)LeftElbow], 0f, 0f);
        rig.RightUpperArm.LocalRotation = Quat.Euler(p[(int)RightArmPitch], p[(int)RightArmYaw], p[(int)RightArmRoll]);
        rig.RightLowerArm.LocalRotation = Quat.Euler(p[(int)RightElbow], 0f, 0f);
        rig.LeftUpperLeg.LocalRotation = Quat.Euler(p[(int)LeftLegPitch], 0f, p[(int)LeftLegRoll]);
        rig.LeftLowerLeg.LocalRotation = Quat.Euler(p[(int)LeftKnee], 0f, 0f);
        rig.RightUpperLeg.LocalRotation = Quat.Euler(p[(int)RightLegPitch], 0f, p[(int)RightLegRoll]);
        rig.RightLowerLeg.LocalRotation = Quat.Euler(p[(int)RightKnee], 0f, 0f);
    }
}
