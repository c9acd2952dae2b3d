using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Comfort;

/// <summary>A card grows from <see cref="FromScale"/> to full size and fades in each time it is shown, on the unscaled clock.</summary>
public sealed class ScaleIn : Behaviour
{
    public const float Seconds = 0.2f;
    public const float FromScale = 0.85f;

    private float _elapsed;
    private CanvasGroup? _group;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        Apply(0f);
    }

    protected override void Update()
    {
        if (_elapsed >= Seconds) return;
        _elapsed = MathF.Min(Seconds, _elapsed + World.Time.UnscaledDeltaTime);
        Apply(_elapsed / Seconds);
    }

    private void Apply(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = new Vector3(FromScale + (1f - FromScale) * eased);
        if (_group != null) _group.Alpha = eased;
    }
}
