using System.Numerics;
using FitFloor.Engine.Scene;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// Builds a <see cref="GymLayout"/> under the level's root: the grounds, then line by line every piece the layout
/// places, each kind by its placer in <see cref="GymPlacers.All"/>. Lines after the first are built inactive and
/// open with their expansion. The walkable area and the pool's ground height are set on the world. Every
/// placement is an object named after its purchase id or its <see cref="GymAnchors"/> name, kept by the
/// <see cref="GymSite"/>: the piece itself with its component and look, or, for the stations placed as bare
/// anchors (the vending machine's points, the hire-worker station, the worker waiting spots), an empty object
/// standing where the station goes.
/// </summary>
public static class GymBuilder
{
    public const string SiteName = "Gym";

    /// <summary>Builds the authored gym (<see cref="GymLayouts.Default"/>).</summary>
    public static void Build(SceneObject root) => Build(root, GymLayouts.Default);

    /// <exception cref="GymLayoutException">The layout breaks a rule of <see cref="GymLayoutValidator"/>; nothing is built.</exception>
    public static GymSite Build(SceneObject root, GymLayout layout)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(layout);
        // Any layout but the authored ones (a test's, one made from them) is checked here.
        if (!GymLayouts.IsAuthored(layout)) GymLayoutValidator.Validate(layout);

        var siteObject = Child(root, SiteName, layout.Area.Centre);
        var site = siteObject.AddComponent<GymSite>(s => s.Layout = layout);
        GroundsBuilder.Build(siteObject, layout);
        SetWalkableArea(root.World, layout);

        var roots = new List<SceneObject>();
        foreach (var line in layout.Lines)
        {
            var lineRoot = Child(siteObject, $"Line {line.Number}", line.Area.Centre);
            // Closed lines are inactive before anything is added, so nothing in them wakes until they open.
            if (!line.IsOpenFromStart) lineRoot.SetActive(false);
            site.AddLine(lineRoot);
            roots.Add(lineRoot);
        }

        for (int i = 0; i < layout.Lines.Count; i++)
        {
            bool hasNext = i + 1 < layout.Lines.Count;
            var context = new GymPlacementContext(site, layout, layout.Lines[i], roots[i],
                hasNext ? layout.Lines[i + 1] : null, hasNext ? roots[i + 1] : null);
            foreach (var placer in GymPlacers.All) placer.Place(context);
        }
        return site;
    }

    private static void SetWalkableArea(World world, GymLayout layout)
    {
        var a = layout.WalkableArea;
        world.Navigation.SetBounds(new Vector3(a.MinX, 0f, a.MinZ), new Vector3(a.MaxX, 0f, a.MaxZ));
        if (layout.Pool is { } pool) world.Physics.SetGroundHeightProvider(new PoolGround(pool).HeightAt);
        else world.Physics.SetGroundHeightProvider(null);
    }
}
