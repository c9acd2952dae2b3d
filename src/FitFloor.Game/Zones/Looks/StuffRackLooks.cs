using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Zones.Looks;

/// <summary>
/// The stuff rack's look: a metal shelf of four posts and three boards standing behind a green floor patch, with
/// supply boxes on its boards, the capacity label floating above it and an orange "AD" badge for locked racks.
/// The shelf is solid; the patch in front of it is where the character stands.
/// </summary>
public static class StuffRackLooks
{
    public const float ShelfWidth = 1.7f;
    public const float ShelfDepth = 0.6f;
    public const float ShelfHeight = 1.5f;
    public const float PatchSize = 1.8f;

    /// <summary>The shelf stands this far behind the zone's centre (along its local +Z).</summary>
    public const float ShelfOffset = 1.35f;

    private static readonly float[] BoardHeights = [0.25f, 0.75f, 1.25f];

    public static RackParts Build(SceneObject zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        var patch = ZoneParts.Child(zone, "Patch", Vector3.Zero);
        ZoneParts.Part(patch, "Floor", MeshShape.Box, new Vector3(0f, 0.012f, 0f), new Vector3(PatchSize, 0.02f, PatchSize),
            ZonePalette.RackPatch, shadow: false);
        ZoneParts.DashedOutline(patch, PatchSize - 0.1f, PatchSize - 0.1f, ZonePalette.Dash);
        var ring = LoadingRing.Create(patch.Transform, PatchSize * 0.75f, ZonePalette.Ring, ZonePalette.RingFill);

        var shelf = ZoneParts.Child(zone, "Shelf", new Vector3(0f, 0f, ShelfOffset));
        shelf.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(ShelfWidth, ShelfHeight, ShelfDepth);
            c.Center = new Vector3(0f, ShelfHeight / 2f, 0f);
        });
        float px = ShelfWidth / 2f - 0.04f, pz = ShelfDepth / 2f - 0.04f;
        foreach (var (x, z) in new[] { (-px, -pz), (px, -pz), (-px, pz), (px, pz) })
            ZoneParts.Part(shelf, "Post", MeshShape.Box, new Vector3(x, ShelfHeight / 2f, z), new Vector3(0.07f, ShelfHeight, 0.07f), ZonePalette.MetalDark);
        var boxes = new List<SceneObject>();
        foreach (var y in BoardHeights)
        {
            ZoneParts.Part(shelf, "Board", MeshShape.Box, new Vector3(0f, y, 0f), new Vector3(ShelfWidth - 0.02f, 0.05f, ShelfDepth), ZonePalette.Metal);
            for (int i = 0; i < 3; i++)
            {
                var box = ZoneParts.Child(shelf, "Supply Box", new Vector3((i - 1) * 0.52f, y + 0.025f, 0f));
                CarryPieceLooks.AddSupplyBox(box);
                boxes.Add(box);
            }
        }
        var shelfLooks = shelf.AddComponent<StuffRackShelf>(s => s.boxes.AddRange(boxes));

        var spawnRoot = ZoneParts.Child(shelf, "Spawn Root", new Vector3(0f, BoardHeights[1] + 0.1f, -ShelfDepth / 2f)).Transform;
        var capacity = ZoneParts.Label(zone, "Capacity", new Vector3(0f, ShelfHeight + 0.55f, ShelfOffset), "0/10", 0.42f, Color.White, billboard: true);

        var badge = ZoneParts.Child(zone, "Ad Badge", new Vector3(0f, ShelfHeight + 0.5f, ShelfOffset - ShelfDepth / 2f - 0.02f));
        ZoneParts.Part(badge, "Plate", MeshShape.Box, Vector3.Zero, new Vector3(0.7f, 0.42f, 0.06f), ZonePalette.AdBadge, isStatic: false);
        ZoneParts.Label(badge, "Text", new Vector3(0f, 0f, -0.05f), "AD", 0.3f, Color.White, billboard: true);

        return new RackParts(shelfLooks, spawnRoot, capacity, badge, ring);
    }
}
