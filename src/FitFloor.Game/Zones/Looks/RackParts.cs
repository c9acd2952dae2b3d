using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Looks;

/// <summary>The parts of a built rack that its zone drives.</summary>
public sealed record RackParts(StuffRackShelf Shelf, Transform SpawnRoot, WorldLabel CapacityLabel, SceneObject AdBadge, LoadingRing Ring);
