using System.Collections;
using System.Numerics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;

namespace _Game.Scripts.Emoji;

/// <summary>
/// A reaction icon: shown for <see cref="duration"/> seconds, then shrunk away at <see cref="disposeSpeed"/> (shrink
/// progress per second) and removed (back to its pool when it came from one). With a duration of 0 it stays until
/// someone removes it.
/// </summary>
public class EmojiBase : Behaviour, IPoolListener
{
    public float duration = 1f;
    public float disposeSpeed = 1f;

    private WaitForSeconds? _shown;
    private Vector3 _builtScale = Vector3.One;

    public EmojiType Type { get; internal set; }

    /// <summary>The transform the dispose shrinks.</summary>
    protected virtual Transform DisposeTarget => Transform;

    protected override void Awake() => _builtScale = DisposeTarget.LocalScale;

    public virtual void OnSpawned(Transform spawnedRoot) => StartDispose();

    public virtual void StartDispose() => StartRoutine(DisposeRoutine(DisposeTarget));

    public virtual IEnumerator DisposeRoutine(Transform targetTransform)
    {
        if (duration <= 0f) yield break;
        yield return _shown ??= new WaitForSeconds(duration);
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
        World.Pools.ReturnOrDestroy(SceneObject);
    }

    /// <summary>Full size again.</summary>
    public virtual void OnTakenFromPool() => DisposeTarget.LocalScale = _builtScale;

    public virtual void OnReturnedToPool() { }
}
