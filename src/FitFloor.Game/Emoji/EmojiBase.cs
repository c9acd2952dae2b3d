using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;

namespace _Game.Scripts.Emoji;

/// <summary>
/// A reaction icon: shown for <see cref="duration"/> seconds of game time, then shrunk away at
/// <see cref="disposeSpeed"/> (shrink progress per second) and removed (back to its pool when it came from one). With
/// a duration of 0 it stays until someone removes it. The timing is kept in fields and stepped by the frame update,
/// so showing an emoji starts no routine.
/// </summary>
public class EmojiBase : Behaviour, IPoolListener
{
    public float duration = 1f;
    public float disposeSpeed = 1f;

    private Vector3 _builtScale = Vector3.One;
    private bool _disposing;
    private bool _shrinking;
    private float _shownAt;
    private float _shrunk;
    private Vector3 _shrinkFrom;

    public EmojiType Type { get; internal set; }

    /// <summary>The transform the dispose shrinks.</summary>
    protected virtual Transform DisposeTarget => Transform;

    protected override void Awake() => _builtScale = DisposeTarget.LocalScale;

    public virtual void OnSpawned(Transform spawnedRoot) => StartDispose();

    /// <summary>Starts the clock: shown for the duration, then shrunk away.</summary>
    public virtual void StartDispose()
    {
        if (duration <= 0f) return;
        _disposing = true;
        _shrinking = false;
        _shownAt = World.Time.GameTime;
    }

    protected override void Update()
    {
        if (!_disposing) return;
        var target = DisposeTarget;
        if (target.IsDestroyed)
        {
            _disposing = false;
            return;
        }
        if (!_shrinking)
        {
            if (World.Time.GameTime - _shownAt < duration) return;
            _shrinking = true;
            _shrunk = 0f;
            _shrinkFrom = target.LocalScale;
            return;
        }
        _shrunk += World.Time.DeltaTime * disposeSpeed;
        target.LocalScale = _shrinkFrom * (1f - MathF.Min(_shrunk, 1f));
        if (_shrunk < 1f) return;
        _disposing = false;
        World.Pools.ReturnOrDestroy(SceneObject);
    }

    /// <summary>Full size again, its clock stopped until it is shown.</summary>
    public virtual void OnTakenFromPool()
    {
        DisposeTarget.LocalScale = _builtScale;
        _disposing = false;
        _shrinking = false;
    }

    public virtual void OnReturnedToPool() => _disposing = false;
}
