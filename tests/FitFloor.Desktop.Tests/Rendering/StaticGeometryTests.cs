/*
 * Checks when StaticGeometry merges static renderers and when it builds the merge again. Each test
 * adds renderers to a World, then calls Frame, which counts the visible renderers that can be
 * merged and passes that count to Refresh with the registry. Refresh returns true when it rebuilt,
 * so the tests read a change from the result of the next Frame.
 */
using System.Numerics;
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using Color = FitFloor.Engine.Rendering.Color;

namespace FitFloor.Desktop.Tests.Rendering;

public class StaticGeometryTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world and the merged
    /// geometry start empty every time.
    /// </summary>
    private readonly World _world = new();
    private readonly StaticGeometry _geometry = new();
    private RenderRegistry Registry => RenderRegistry.For(_world);

    /// <summary>
    /// Each renderer gets its own Material, so recolouring one in place cannot affect another. The
    /// alpha of the colour decides whether it counts as opaque.
    /// </summary>
    private MeshRenderer AddRenderer(bool isStatic, Color? color = null)
    {
        var o = _world.CreateObject("Part");
        return o.AddComponent<MeshRenderer>(m => { m.IsStatic = isStatic; m.Material = new Material(color ?? Color.Grey); });
    }

    // What the renderer does each frame: count the visible merge-able renderers, then refresh.
    private bool Frame()
    {
        int visible = 0;
        foreach (var r in Registry.Meshes)
            if (r.IsActiveAndEnabled && StaticGeometry.Merges(r)) visible++;
        return _geometry.Refresh(Registry, visible);
    }

    [Fact]
    public void Merges_only_opaque_static_renderers_and_rebuilds_only_on_change()
    {
        AddRenderer(true);
        AddRenderer(true);
        AddRenderer(false);
        AddRenderer(true, new Color(1, 1, 1, 0.5f));

        Assert.True(Frame());
        Assert.Equal(2, _geometry.ObjectCount);
        // Only the first two boxes are merged: the third is not static and the fourth has alpha
        // 0.5.
        Assert.Equal(2 * UnitMeshes.For(MeshShape.Box)!.VertexCount, _geometry.VertexCount);
        Assert.False(Frame());
        Assert.False(Frame());
        Assert.Equal(1, _geometry.Rebuilds);
    }

    [Fact]
    public void Static_renderers_are_grouped_by_floor_cell_so_far_away_ones_can_be_skipped()
    {
        AddRenderer(true).Transform.Position = new Vector3(1, 0, 1);
        AddRenderer(true).Transform.Position = new Vector3(2, 0, 3);
        // The first two positions share the cell at the origin, while this one lies one unit into
        // the cell with index 3 along X.
        AddRenderer(true).Transform.Position = new Vector3(StaticGeometry.CellSize * 3 + 1, 0, 1);
        Frame();

        Assert.Equal(2, _geometry.Cells.Count);
        Assert.Equal(2, _geometry.Cells[0].Objects);
        // The box here starts at about CellSize * 3 + 0.5, so bounds reaching back to the first
        // group would fail this.
        Assert.True(_geometry.Cells[1].Min.X > StaticGeometry.CellSize * 2);
    }

    public static TheoryData<string> Changes => new() { "hide", "disable", "destroy", "add", "move", "recolour in place", "swap material", "reshape", "mesh edit" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_visible_change_to_a_static_renderer_rebuilds_the_merged_geometry(string change)
    {
        var r = AddRenderer(true);
        var mesh = new MeshData();
        mesh.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Color.White);
        // Takes in the first build, so that the Frame after the switch reports only the change
        // under test.
        Frame();

        switch (change)
        {
            case "hide": r.SceneObject.SetActive(false); break;
            case "disable": r.Enabled = false; break;
            case "destroy": _world.DestroyImmediate(r.SceneObject); break;
            case "add": AddRenderer(true); break;
            case "move": r.Transform.Position += Vector3.UnitX; break;
            case "recolour in place": r.Material.Color = Color.Red; break;
            case "swap material": r.SetMaterial(new Material(Color.Green)); break;
            case "reshape": r.Shape = MeshShape.Sphere; break;
            // The extra Frame absorbs the change of shape and mesh. What is left to notice is the
            // triangle added inside the same MeshData object, which a comparison of references
            // would miss.
            case "mesh edit": r.Shape = MeshShape.Custom; r.Mesh = mesh; Frame(); mesh.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Color.White); break;
        }

        Assert.True(Frame(), $"'{change}' must rebuild the merged geometry");
        // Nothing changed since the last call, so the rebuild must have recorded the new state
        // rather than run again every frame.
        Assert.False(Frame());
    }
}
