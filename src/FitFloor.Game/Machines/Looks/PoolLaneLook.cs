using System.Numerics;
using FitFloor.Engine.Physics;
using P = _Game.Scripts.Machines.Looks.MachinePalette;

namespace _Game.Scripts.Machines.Looks;

/// <summary>
/// One swimming lane along Z with tiled rims, lane ropes, a ladder and a deck on its -X side. Customers walk the
/// deck to the ladder end, swim the lane and climb out at the far end. The water greys out while full.
/// </summary>
internal static class PoolLaneLook
{
    private const float HalfLength = 4f;
    private const float HalfWidth = 1.1f;
    private const float DeckX = -1.9f;

    public static void Build(LookBuilder b, MachineLook look)
    {
        var water = b.Box("Water", new Vector3(HalfWidth * 2f, 0.04f, HalfLength * 2f), new Vector3(0f, 0.02f, 0f), P.Water);
        water.Material.Emission = 0.15f;
        Rim(b, "Rim Deck Side", new Vector3(0.2f, 0.1f, HalfLength * 2f + 0.4f), new Vector3(-HalfWidth - 0.1f, 0.05f, 0f));
        Rim(b, "Rim Far Side", new Vector3(0.2f, 0.1f, HalfLength * 2f + 0.4f), new Vector3(HalfWidth + 0.1f, 0.05f, 0f));
        Rim(b, "Rim Start", new Vector3(HalfWidth * 2f, 0.1f, 0.2f), new Vector3(0f, 0.05f, -HalfLength - 0.1f));
        Rim(b, "Rim End", new Vector3(HalfWidth * 2f, 0.1f, 0.2f), new Vector3(0f, 0.05f, HalfLength + 0.1f));
        b.Box("Deck", new Vector3(1.0f, 0.03f, HalfLength * 2f + 0.4f), new Vector3(DeckX, 0.015f, 0f), P.PoolTile);
        for (int i = 0; i < 8; i++)
        {
            var color = i % 2 == 0 ? P.LaneRopeRed : P.PoolTile;
            float z = -HalfLength + 0.5f + i;
            b.BarZ("Lane Rope", 0.07f, 1f, new Vector3(HalfWidth - 0.12f, 0.05f, z), color);
            b.BarZ("Lane Rope", 0.07f, 1f, new Vector3(-HalfWidth + 0.12f, 0.05f, z), color);
        }
        foreach (var z in new[] { -3.62f, -3.18f })
            b.Post("Ladder Rail", 0.04f, 0.6f, new Vector3(-HalfWidth + 0.05f, 0f, z), P.Steel);
        b.Box("Ladder Top", new Vector3(0.04f, 0.04f, 0.5f), new Vector3(-HalfWidth + 0.05f, 0.6f, -3.4f), P.Steel);

        look.MainRenderer = water;
        look.Height = 0.6f;
        look.IsSolid = false;
        look.FootprintCenter = new Vector3(0f, 0.05f, 0f);
        look.FootprintSize = new Vector3(HalfWidth * 2f + 0.4f, 0.1f, HalfLength * 2f + 0.4f);
        look.InteractionPoint = b.Point("Interaction", new Vector3(DeckX, 0f, -3.4f), 90f);
        look.TargetPoint = b.Point("Target", new Vector3(DeckX, 0f, 3.9f), 180f);
        look.SpendPoint = b.Point("Spend Point", new Vector3(DeckX, 0.5f, 0f));

        // In, along the lane and out: the customer walks to the first two points, swims the middle ones and
        // climbs out at the second last; the last one is never walked (the exit walk ends at the target).
        Vector3[] route =
        [
            new(-0.8f, 0f, -3.4f), new(-0.2f, 0f, -3.0f), new(0f, 0f, -1.6f), new(0f, 0f, -0.2f),
            new(0f, 0f, 1.2f), new(0f, 0f, 2.6f), new(DeckX, 0f, 3.3f), new(DeckX, 0f, 3.9f),
        ];
        for (int i = 0; i < route.Length; i++) look.SwimPath.Add(b.Point($"Swim Point {i}", route[i]));

        MachineLookExtras.AddMoneySpots(b, look, look.MoneySpotCount, new Vector3(DeckX, 0.03f, -2.5f), new Vector3(0f, 0f, 0.45f), 90f);
    }

    /// <summary>A tiled rim that keeps the character and agents out of the water.</summary>
    private static void Rim(LookBuilder b, string name, Vector3 size, Vector3 center)
    {
        var rim = b.Box(name, size, center, P.PoolTile);
        rim.SceneObject.AddComponent<BoxCollider>();
    }
}
