using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Emoji;

/// <summary>
/// A reaction icon: shown for <see cref="duration"/> seconds, then shrunk away at <see cref="disposeSpeed"/> (shrink
/// progress per second) and removed. With a duration of 0 it stays until someone removes it.
/// </summary>
public class EmojiBase : Behaviour
{
    public float duration = 1f;
    public float disposeSpeed = 1f;

    public EmojiType Type { get; internal set; }

    public virtual void OnSpawned(Transform spawnedRoot) => StartDispose();

    public virtual void StartDispose() => StartRoutine(DisposeRoutine(Transform));

    public virtual IEnumerator DisposeRoutine(Transform targetTransform)
    {
        if (duration <= 0f) yield break;
        yield return new WaitForSeconds(duration);
        var scale = targetTransform.LocalScale;
        float t = 0f;
        while (true)
        {
            if (targetTransform.IsDestroyed) yield break;
            targetTransform.LocalScale = scale * (1f - MathF.Min(t, 1f));
            if (t >= 1f) break;
            yield return WaitForEndOfFrame.Instance;
            t += World.Time.DeltaTime * disposeSpeed;
        }
        Destroy(SceneObject);
    }
}
