/*
 * Checks the geometry UnitMeshes.For returns for each built-in shape: its size, its winding, its
 * levels of detail and the null result for Custom. The tests walk the position, normal and index
 * arrays directly, taking three indices per triangle. Box, cylinder, sphere, capsule and cone must
 * face outwards at the tested details, while plane and ring must be visible from both sides. One
 * test covers SceneRenderer.DetailFor, which picks the detail from the radius on screen.
 */
using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Rendering;

namespace FitFloor.Desktop.Tests.Rendering;

public class UnitMeshesTests
{
    /// <summary>
    /// Minimum and maximum corner of each shape. The capsule is 2 high and centred, the cone stands
    /// on y = 0 with its tip at 1, and plane and ring lie flat at y = 0.
    /// </summary>
    public static TheoryData<MeshShape, Vector3, Vector3> Bounds => new()
    {
        { MeshShape.Box, new Vector3(-0.5f), new Vector3(0.5f) },
        { MeshShape.Cylinder, new Vector3(-0.5f), new Vector3(0.5f) },
        { MeshShape.Sphere, new Vector3(-0.5f), new Vector3(0.5f) },
        { MeshShape.Capsule, new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f) },
        { MeshShape.Cone, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f) },
        { MeshShape.Plane, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f) },
        { MeshShape.Ring, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Each_shape_has_the_documented_unit_size(MeshShape shape, Vector3 min, Vector3 max)
    {
        var g = UnitMeshes.For(shape)!;
        // The bounds start inverted, so the first vertex replaces both of them.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in g.Positions) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        Assert.Equal(min.X, lo.X, 0.01f); Assert.Equal(min.Y, lo.Y, 0.01f); Assert.Equal(min.Z, lo.Z, 0.01f);
        Assert.Equal(max.X, hi.X, 0.01f); Assert.Equal(max.Y, hi.Y, 0.01f); Assert.Equal(max.Z, hi.Z, 0.01f);
    }

    [Fact]
    public void The_ring_keeps_its_hole()
    {
        // The distance from the Y axis has to stay between 0.4 and 0.5, with 0.001 of slack for
        // rounding. A vertex at the centre, as in a filled disc, would give 0 and fail.
        foreach (var p in UnitMeshes.For(MeshShape.Ring)!.Positions)
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0.399f, 0.501f);
    }

    // Culling keeps a triangle by its winding, so every triangle must wind around its normals, and on the
    // closed convex shapes those normals must point away from the inside.
    [Theory]
    [InlineData(MeshShape.Box, 0f, ShapeDetail.Full)]
    [InlineData(MeshShape.Cylinder, 0f, ShapeDetail.Full)]
    [InlineData(MeshShape.Sphere, 0f, ShapeDetail.Full)]
    [InlineData(MeshShape.Capsule, 0f, ShapeDetail.Full)]
    [InlineData(MeshShape.Cone, 0.3f, ShapeDetail.Full)]
    [InlineData(MeshShape.Cylinder, 0f, ShapeDetail.Coarse)]
    [InlineData(MeshShape.Sphere, 0f, ShapeDetail.Coarse)]
    [InlineData(MeshShape.Capsule, 0f, ShapeDetail.Coarse)]
    [InlineData(MeshShape.Cone, 0.3f, ShapeDetail.Coarse)]
    [InlineData(MeshShape.Cylinder, 0f, ShapeDetail.Tiny)]
    [InlineData(MeshShape.Sphere, 0f, ShapeDetail.Tiny)]
    [InlineData(MeshShape.Capsule, 0f, ShapeDetail.Tiny)]
    [InlineData(MeshShape.Cone, 0.3f, ShapeDetail.Tiny)]
    [InlineData(MeshShape.Cylinder, 0f, ShapeDetail.Speck)]
    [InlineData(MeshShape.Sphere, 0f, ShapeDetail.Speck)]
    [InlineData(MeshShape.Capsule, 0f, ShapeDetail.Speck)]
    [InlineData(MeshShape.Cone, 0.3f, ShapeDetail.Speck)]
    public void Closed_shapes_wind_every_triangle_outwards(MeshShape shape, float centreY, ShapeDetail detail)
    {
        var g = UnitMeshes.For(shape, detail)!;
        // The point must lie strictly inside the shape. The cone's base is at y = 0, so measured
        // from the origin its base triangles would give a dot product of 0 and fail; hence the 0.3
        // in its rows.
        var inside = new Vector3(0, centreY, 0);
        // Without this check an empty mesh would pass, because the loop below would never run.
        Assert.True(g.IndexCount > 0 && g.IndexCount % 3 == 0);
        for (int i = 0; i < g.IndexCount; i += 3)
        {
            int ia = g.Indices[i], ib = g.Indices[i + 1], ic = g.Indices[i + 2];
            var a = g.Positions[ia]; var b = g.Positions[ib]; var c = g.Positions[ic];
            // The cross product follows the right-hand rule and points to the side from which a,
            // b, c run counter-clockwise. A triangle without area gives zero and fails both checks
            // below.
            var face = Vector3.Cross(b - a, c - a);
            // Only the sign matters, so neither the face vector nor the sum of the three normals
            // needs unit length.
            Assert.True(Vector3.Dot(face, g.Normals[ia] + g.Normals[ib] + g.Normals[ic]) > 0f, $"{shape} triangle {i / 3} winds against its normals");
            // Compares the face with the direction from the inside point to the triangle's centre.
            // This catches a triangle whose normals and winding agree but both point inwards.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - inside) > 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Capsule)]
    [InlineData(MeshShape.Cone)]
    public void Coarser_round_shapes_are_lighter_but_keep_their_size(MeshShape shape)
    {
        var fine = UnitMeshes.For(shape)!;
        var coarse = UnitMeshes.For(shape, coarse: true)!;
        var tiny = UnitMeshes.For(shape, ShapeDetail.Tiny)!;
        var speck = UnitMeshes.For(shape, ShapeDetail.Speck)!;
        Assert.True(speck.VertexCount < tiny.VertexCount && tiny.VertexCount < coarse.VertexCount && coarse.VertexCount < fine.VertexCount);
        // A lighter mesh replaces the full one as an object shrinks on screen, so a different
        // radius would make it visibly change size at the switch.
        foreach (var lighter in new[] { coarse, tiny, speck }) Assert.Equal(fine.BoundsRadius, lighter.BoundsRadius, 0.01f);
    }

    /// <summary>
    /// A limit belongs to the finer level: a radius of exactly CoarseBelowPixels is still Full, and
    /// 0.1 less is Coarse. The same holds at the other two limits, and a radius of 0 gives Speck.
    /// </summary>
    [Theory]
    [InlineData(100f, ShapeDetail.Full)]
    [InlineData(SceneRenderer.CoarseBelowPixels, ShapeDetail.Full)]
    [InlineData(SceneRenderer.CoarseBelowPixels - 0.1f, ShapeDetail.Coarse)]
    [InlineData(SceneRenderer.TinyBelowPixels, ShapeDetail.Coarse)]
    [InlineData(SceneRenderer.TinyBelowPixels - 0.1f, ShapeDetail.Tiny)]
    [InlineData(SceneRenderer.SpeckBelowPixels, ShapeDetail.Tiny)]
    [InlineData(SceneRenderer.SpeckBelowPixels - 0.1f, ShapeDetail.Speck)]
    [InlineData(0f, ShapeDetail.Speck)]
    public void Detail_falls_with_the_size_on_screen(float screenRadius, ShapeDetail expected) =>
        Assert.Equal(expected, SceneRenderer.DetailFor(screenRadius));

    [Theory]
    [InlineData(MeshShape.Plane)]
    [InlineData(MeshShape.Ring)]
    public void Flat_shapes_face_both_up_and_down(MeshShape shape)
    {
        var g = UnitMeshes.For(shape)!;
        int up = 0, down = 0;
        for (int i = 0; i < g.IndexCount; i += 3)
        {
            var a = g.Positions[g.Indices[i]];
            var face = Vector3.Cross(g.Positions[g.Indices[i + 1]] - a, g.Positions[g.Indices[i + 2]] - a);
            // Y above zero means the triangle faces up. Each one needs a partner facing down, or
            // culling would hide the shape from one side.
            if (face.Y > 0) up++; else if (face.Y < 0) down++;
        }
        Assert.True(up > 0 && up == down);
    }

    /// <summary>
    /// Custom shapes bring their own MeshData, so callers of For have to handle null for this
    /// value.
    /// </summary>
    [Fact]
    public void Custom_has_no_unit_geometry() => Assert.Null(UnitMeshes.For(MeshShape.Custom));
}
