namespace FitFloor.Desktop.Rendering;

/// <summary>What the last frame drew: the figures benchmarks and the screenshot run report.</summary>
public sealed class DrawStats
{
    /// <summary>Mesh draw calls of the 3D pass (merged static, moving, see-through).</summary>
    public int MeshDrawCalls { get; set; }
    /// <summary>Draw calls of raylib's shape and text batch (UI, labels): one per texture switch, roughly.</summary>
    public int BatchDrawCalls { get; set; }
    public int DrawCalls => MeshDrawCalls + BatchDrawCalls;
    public int StaticObjects { get; set; }
    public int MovingObjects { get; set; }
    /// <summary>Moving renderers skipped because they were outside the view.</summary>
    public int Culled { get; set; }
    public int Particles { get; set; }
    public int Vertices { get; set; }
    public int StaticRebuilds { get; set; }
    public int Labels { get; set; }
    public int UiElements { get; set; }

    public void Reset()
    {
        MeshDrawCalls = BatchDrawCalls = StaticObjects = MovingObjects = Culled = Particles = Vertices = Labels = UiElements = 0;
    }

    public override string ToString() =>
        $"{DrawCalls} draw calls ({MeshDrawCalls} mesh, ~{BatchDrawCalls} batch), {StaticObjects} static + {MovingObjects} moving objects ({Culled} culled), " +
        $"{Particles} particles, {Vertices} vertices, {StaticRebuilds} static rebuilds";
}
