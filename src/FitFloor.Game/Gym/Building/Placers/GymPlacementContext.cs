using System.Numerics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Gym;

/// <summary>
/// What the placers of one line share while the line is built: the site and its layout, the line and its root,
/// the next line (whose barrier and expansion this line holds), and what an earlier placer built for a later one.
/// </summary>
internal sealed class GymPlacementContext(GymSite site, GymLayout layout, GymLine line, SceneObject lineRoot, GymLine? nextLine, SceneObject? nextLineRoot)
{
    public GymSite Site { get; } = site;

    /// <summary>The gym's own object, which holds what stays with the gym rather than with a line.</summary>
    public SceneObject SiteObject => Site.SceneObject;

    public GymLayout Layout { get; } = layout;
    public GymLine Line { get; } = line;
    public SceneObject LineRoot { get; } = lineRoot;

    /// <summary>The line after this one; null for the last.</summary>
    public GymLine? NextLine { get; } = nextLine;

    public SceneObject? NextLineRoot { get; } = nextLineRoot;

    /// <summary>This line's pool area, once the pool placer has built it; the pool's lanes stand in it.</summary>
    public SceneObject? PoolArea { get; set; }

    public World World => LineRoot.World;

    /// <summary>A world position in the frame of the line's root.</summary>
    public Vector3 InLine(Vector3 world) => LineRoot.Transform.InverseTransformPoint(world);
}
