using FitFloor.Engine.Animation;
using FitFloor.Engine.Scene;
using _Game.Scripts.Characters;

namespace _Game.Scripts.Players;

/// <summary>
/// Feeds the character's two animators (one per gender model): the walk animation's speed from the move speed, the
/// height (which switches to swimming) and whether the stick is pushed.
/// </summary>
public sealed class PlayerAnimationController : Behaviour
{
    public const string YHeight = CharacterAnimatorNames.YHeight;

    public PlayerMovement? playerMovement;
    public Animator? femaleAnimator;
    public Animator? maleAnimator;

    private bool _isWalking;
    private bool _oldIsWalking;
    private float _yPosition;
    private EventHandler<float>? _speedHandler;

    /// <summary>The walk animation's playback speed for a move speed: 140 plays at 1.4, and every 20 above adds 0.95.</summary>
    public static float AnimationSpeedFor(float moveSpeed)
    {
        float e = moveSpeed / 100f;
        return e + (e - 1.4f) / 0.2f * 0.75f;
    }

    protected override void Awake()
    {
        playerMovement ??= GetComponent<PlayerMovement>();
        if (playerMovement == null) return;
        _speedHandler = OnChangeMoveSpeed;
        playerMovement.OnChangeMoveSpeed += _speedHandler;
    }

    protected override void OnDestroy()
    {
        if (playerMovement != null && _speedHandler != null) playerMovement.OnChangeMoveSpeed -= _speedHandler;
    }

    protected override void Update()
    {
        var joystick = playerMovement?.Joystick;
        if (joystick == null || joystick.IsDestroyed) return;

        _yPosition = Transform.Position.Y;
        femaleAnimator?.SetFloat(YHeight, _yPosition);
        maleAnimator?.SetFloat(YHeight, _yPosition);

        _isWalking = joystick.Horizontal != 0f || joystick.Vertical != 0f;
        if (_isWalking == _oldIsWalking) return;
        femaleAnimator?.SetBool(CharacterAnimatorNames.IsWalking, _isWalking);
        maleAnimator?.SetBool(CharacterAnimatorNames.IsWalking, _isWalking);
        _oldIsWalking = _isWalking;
    }

    private void OnChangeMoveSpeed(object? sender, float speed)
    {
        float animationSpeed = AnimationSpeedFor(speed);
        femaleAnimator?.SetFloat(CharacterAnimatorNames.Speed, animationSpeed);
        maleAnimator?.SetFloat(CharacterAnimatorNames.Speed, animationSpeed);
    }
}
