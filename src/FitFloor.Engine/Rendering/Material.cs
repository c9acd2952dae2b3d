namespace FitFloor.Engine.Rendering;

/// <summary>How a surface looks: a base colour, lit by the key light unless <see cref="Unlit"/>.</summary>
public sealed class Material(Color color)
{
    public Color Color { get; set; } = color;
    public bool Unlit { get; set; }
    /// <summary>Adds light of its own (glowing signs, rings).</summary>
    public float Emission { get; set; }

    public Material Clone() => new(Color) { Unlit = Unlit, Emission = Emission };
}
