using System.Numerics;
using FitFloor.Engine.Rendering;
using _Game.Scripts.Levels;
using _Game.Scripts.Zones.Building;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>The pool room and the store section that opens it; leaves the pool's area on the context for its lanes.</summary>
internal sealed class PoolPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.Pool is not { } pool) return;
        var site = context.Site;
        var lineRoot = context.LineRoot;
        var built = PoolBuilder.Build(lineRoot, context.Line, pool, context.Layout);
        site.AddAnchor(GymAnchors.Pool, built.Root);
        site.AddAnchor(GymAnchors.PoolClosure, built.Closure);
        site.AddAnchor(GymAnchors.PoolArea, built.Area);
        var section = pool.Section;
        var zone = ZoneBuilder.PoolSection(lineRoot.Transform, context.InLine(section.Spot.Position), section.Id, section.Price,
            [built.Area], built.Closure, SectionObstacle.Size(section), SectionObstacle.Centre(section), z => z.myData.OldID = section.OldId);
        site.AddAnchor(section.Id, zone.SceneObject);

        // Grass over the pool's hole in the ground while its line is closed; it goes when the line opens.
        var filler = Part(context.SiteObject, "Pool Hole Grass", MeshShape.Plane, pool.Room.Centre with { Y = -0.12f },
            new Vector3(pool.Room.Width, 1f, pool.Room.Depth), GymPalette.Ground, shadow: false);
        built.Root.AddComponent<HideOnEnable>(h => h.targets.Add(filler));
        context.PoolArea = built.Area;
    }
}
