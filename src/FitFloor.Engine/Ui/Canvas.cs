using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Ui;

/// <summary>
/// Root of a screen UI tree. Layout is authored for <see cref="ReferenceSize"/> and scaled uniformly to the
/// screen, so text stays the same relative size when the window is resized. Higher sort orders draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceSize = new(1280, 720);

    private UiScaleSetting? _scale;

    public int SortOrder { get; set; }
    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>Reference pixels to screen pixels: the fit to the screen times the world's <see cref="UiScaleSetting"/>.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = World.Input.ScreenSize;
            // Read for every rectangle laid out, so the world's setting is looked up once (it is the same object for the world's life).
            _scale ??= WorldServices.Of(World).Get<UiScaleSetting>();
            return MathF.Max(0.01f, MathF.Min(s.X / ReferenceSize.X, s.Y / ReferenceSize.Y) * _scale.Multiplier);
        }
    }

    protected internal override void OnAddedToWorld() => UiRegistry.For(World).Add(this);
    protected internal override void OnRemovedFromWorld() => UiRegistry.For(World).Remove(this);
}
