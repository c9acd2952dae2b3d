using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Emoji;

/// <summary>An emoji drawn on the screen over a world point, which it follows every physics step while the point exists.</summary>
public sealed class ScreenEmoji : EmojiBase
{
    public UiRect? targetImage;

    private Transform? _spawnedTransform;

    public Transform? SpawnedTransform => _spawnedTransform;

    public override void OnSpawned(Transform spawnedRoot)
    {
        ArgumentNullException.ThrowIfNull(spawnedRoot);
        _spawnedTransform = spawnedRoot;
        Follow();
        base.OnSpawned(spawnedRoot);
    }

    protected override Transform DisposeTarget => targetImage?.Transform ?? Transform;

    public override void OnReturnedToPool() => _spawnedTransform = null;

    protected override void FixedUpdate() => Follow();

    // Placed in the parent's reference pixels, measured from its centre (the canvas the manager stands on).
    private void Follow()
    {
        if (targetImage == null || _spawnedTransform == null || _spawnedTransform.IsDestroyed) return;
        var camera = Singleton.Get<CameraManager>()?.MainCamera;
        var parent = targetImage.Transform.Parent?.SceneObject.GetComponent<UiRect>();
        if (camera == null || parent == null) return;
        var screen = camera.WorldToScreenPoint(_spawnedTransform.Position);
        var local = (new Vector2(screen.X, screen.Y) - parent.ScreenRect.Center) / MathF.Max(0.01f, parent.ScaleFactor);
        targetImage.AnchoredPosition = local;
    }
}
