/*
 * Checks how VertexBatch turns unit shapes and built meshes into world-space vertices, split into
 * chunks for drawing. The main rule is that each triangle winds around its normals whatever the
 * transform or source order, because culling goes by winding. Other tests cover tinting, bad
 * indices, the chunk limit, the bounds and the packed look values.
 */
using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Rendering;
using Color = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Tests.Rendering;

public class VertexBatchTests
{
    /// <summary>
    /// A chunk stores three floats per vertex in one flat array, so vertex 2 starts at index 6.
    /// </summary>
    private static Vector3 Position(VertexChunk c, int v) => new(c.Positions[v * 3], c.Positions[v * 3 + 1], c.Positions[v * 3 + 2]);
    private static Vector3 Normal(VertexChunk c, int v) => new(c.Normals[v * 3], c.Normals[v * 3 + 1], c.Normals[v * 3 + 2]);

    /// <summary>
    /// Indices count from the start of their own chunk, so each chunk is checked by itself. A
    /// triangle without area fails too, as its face vector is zero.
    /// </summary>
    private static void AssertWindsAroundNormals(VertexBatch b)
    {
        for (int k = 0; k < b.ChunkCount; k++)
        {
            var c = b.Chunk(k);
            for (int i = 0; i < c.IndexCount; i += 3)
            {
                int ia = c.Indices[i], ib = c.Indices[i + 1], ic = c.Indices[i + 2];
                var face = Vector3.Cross(Position(c, ib) - Position(c, ia), Position(c, ic) - Position(c, ia));
                Assert.True(Vector3.Dot(face, Normal(c, ia) + Normal(c, ib) + Normal(c, ic)) > 0f, $"triangle {i / 3} winds against its normals");
            }
        }
    }

    /// <summary>
    /// Scaling by a negative amount on one or three axes mirrors the box and reverses its winding.
    /// That holds for every row but the first, so the batch has to swap the order of the corners
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, -0.5f, 3f)]
    [InlineData(-1f, -1f, -1f)]
    public void Scaled_and_mirrored_boxes_still_face_outwards_in_world_space(float sx, float sy, float sz)
    {
        var batch = new VertexBatch();
        // System.Numerics multiplies row vectors, so the scale applies first, then the rotation,
        // then the move.
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5, 1, -2);
        batch.Add(UnitMeshes.For(MeshShape.Box)!, world, Color.Red, Vector2.Zero);

        AssertWindsAroundNormals(batch);
        // The unit box is centred on the origin, so its centre ends up at the translation, (5, 1,
        // -2).
        var centre = Vector3.Transform(Vector3.Zero, world);
        var chunk = batch.Chunk(0);
        for (int v = 0; v < chunk.VertexCount; v++)
            Assert.True(Vector3.Dot(Normal(chunk, v), Position(chunk, v) - centre) > 0f, "normals must point away from the box's centre");
    }

    [Fact]
    public void A_built_mesh_wound_the_other_way_is_turned_to_face_its_normals()
    {
        var mesh = new MeshData();
        // Wound clockwise seen from above, with normals that say "up": the batch must reorder it.
        mesh.Vertices.AddRange([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1)]);
        mesh.Normals.AddRange([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        mesh.Colors.AddRange([Color.White, Color.White, Color.White]);
        // In this order the cross product of the two edges, (1, 0, 0) and (0, 0, 1), is (0, -1,
        // 0), which points against the normals.
        mesh.Indices.AddRange([0, 1, 2]);
        var batch = new VertexBatch();
        batch.Add(mesh, Matrix4x4.Identity, Color.White, Vector2.Zero);

        Assert.Equal(3, batch.VertexCount);
        AssertWindsAroundNormals(batch);
    }

    [Fact]
    public void Built_mesh_colours_are_tinted_by_the_material_and_bad_indices_are_skipped()
    {
        var mesh = new MeshData();
        mesh.AddTriangle(new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0), new Color(1f, 0.5f, 0f));
        // The mesh has only vertices 0 to 2, so index 99 is out of range. The whole triangle must
        // be left out, and the valid one before it must stay.
        mesh.Indices.AddRange([0, 1, 99]);
        var batch = new VertexBatch();
        batch.Add(mesh, Matrix4x4.Identity, new Color(0.5f, 1f, 1f), Vector2.Zero);

        Assert.Equal(3, batch.VertexCount);
        // Channels are multiplied: 1 * 0.5 and 0.5 * 1 both give 0.5, which is 127.5 as a byte and
        // rounds to 128.
        Assert.Equal([128, 128, 0, 255], batch.Chunk(0).Colors[..4].ToArray());
    }

    [Fact]
    public void Batches_split_into_chunks_that_16_bit_indices_can_address()
    {
        var batch = new VertexBatch();
        var sphere = UnitMeshes.For(MeshShape.Sphere)!;
        // Evaluated left to right: the whole spheres that fit one chunk, times three, which is
        // enough to fill at least three chunks.
        int copies = VertexChunk.MaxVertices / sphere.VertexCount * 3;
        for (int i = 0; i < copies; i++) batch.Add(sphere, Matrix4x4.CreateTranslation(i, 0, 0), Color.White, Vector2.Zero);

        Assert.True(batch.ChunkCount >= 3);
        Assert.Equal(copies * sphere.VertexCount, batch.VertexCount);
        for (int k = 0; k < batch.ChunkCount; k++)
        {
            var c = batch.Chunk(k);
            Assert.True(c.VertexCount <= VertexChunk.MaxVertices);
            // An index that still counted from the start of the batch would exceed the vertex
            // count of a later chunk.
            foreach (var index in c.Indices) Assert.True(index < c.VertexCount);
        }
        // The box around the batch covers the first and the last copy.
        Assert.True(batch.Min.X <= -0.49f && batch.Max.X >= copies - 1 + 0.49f);
    }

    [Fact]
    public void Look_values_carry_emission_and_unlit_to_the_shader()
    {
        // Emission 3 has to come out as 1, so values above 1 are capped, and Unlit true is also
        // passed as 1.
        var look = VertexBatch.LookOf(new Material(Color.White) { Emission = 3f, Unlit = true });
        Assert.Equal(new Vector2(1f, 1f), look);
    }
}
