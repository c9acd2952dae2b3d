using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Guidance.Sequences;

/// <summary>A camera step: after <see cref="earlyWaitType"/> seconds the camera follows <see cref="cameraTarget"/>.</summary>
public sealed class SequenceTargetChangeCameraTarget : SequenceTargetBase
{
    public float earlyWaitType;
    public Transform? cameraTarget;

    /// <summary>Plays the next step once the camera has moved.</summary>
    public bool changeSequence;

    public override void PlaySequence() => StartRoutine(PlayLate());

    private IEnumerator PlayLate()
    {
        if (earlyWaitType > 0f) yield return new WaitForSeconds(earlyWaitType);
        Play();
    }

    private void Play()
    {
        Singleton.Get<CameraManager>()?.SetFollowTarget(cameraTarget);
        if (changeSequence) Singleton.Get<SequenceManager>()?.NextInvokedSequence();
    }
}
