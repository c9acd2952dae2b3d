using FitFloor.Engine.Animation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// Opens a door while anyone stands in its trigger: every collider that enters counts one up, every one that leaves
/// one down; the animator bool "Open" follows whether the count is above zero.
/// </summary>
public sealed class DoorDetector : Behaviour
{
    public const string OpenParameter = "Open";

    public Animator? animator;

    private int _counter;
    private bool _isOpened;

    public int Counter => _counter;
    public bool IsOpened => _isOpened;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        _counter++;
        if (_counter > 0 && !_isOpened) SetOpen(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        _counter--;
        if (_counter <= 0 && _isOpened) SetOpen(false);
    }

    private void SetOpen(bool open)
    {
        _isOpened = open;
        animator?.SetBool(OpenParameter, open);
    }
}
