using FitFloor.Engine.Scene;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>
/// Plays the next step <see cref="invokeTime"/> seconds after its object is enabled. With <see cref="isActiveAwake"/>
/// off it hides its own object when it is made, so only a later enabling sets it off.
/// </summary>
public sealed class SequenceBeaconOnEnable : SequenceBeaconBase
{
    public bool isActiveAwake = true;
    public float invokeTime = 0.25f;

    private bool _hidAtAwake;

    protected override void Awake()
    {
        if (isActiveAwake) return;
        _hidAtAwake = true;
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_hidAtAwake && !SceneObject.ActiveSelf) return;
        Invoke(nameof(Fire), invokeTime);
    }

    private void Fire() => FireAndRemove(countsAsBeacon: true, invoked: false);
}
