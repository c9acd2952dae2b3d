using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Rendering;

/// <summary>Text drawn in the 3D world at the object's position (prices "$ 250", capacities "3/10", timers).</summary>
public sealed class WorldLabel : Behaviour
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Text height in world units.</summary>
    public float Size { get; set; } = 0.5f;
    /// <summary>Faces the camera; otherwise lies flat on the floor, readable from the camera side.</summary>
    public bool Billboard { get; set; } = true;
    public bool Bold { get; set; } = true;
    /// <summary>Dark outline behind the text so it reads on any floor.</summary>
    public bool Outline { get; set; } = true;

    protected internal override void OnAddedToWorld() => RenderRegistry.For(World).Add(this);
    protected internal override void OnRemovedFromWorld() => RenderRegistry.For(World).Remove(this);
}
