using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using Raylib_cs;
using Camera = FitFloor.Engine.Rendering.Camera;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D view from its <see cref="RenderRegistry"/>: the main camera's projection (exactly the
/// engine's <see cref="Camera.WorldToScreenPoint"/>), the merged static geometry by cells, every other active
/// renderer batched into one moving and one see-through batch, particles, and world labels. Whatever lies
/// outside the view is skipped before it costs vertex work, which on a software renderer is most of the bill;
/// an animated model out of view is skipped as a whole (<see cref="CullingGroup"/>), before its limbs' world
/// matrices are worked out.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly StaticGeometry _static = new();
    private readonly List<GpuBatch> _staticGpu = new();
    private readonly VertexBatch _moving = new();
    private readonly GpuBatch _movingGpu = new();
    private readonly VertexBatch _seeThrough = new();
    private readonly GpuBatch _seeThroughGpu = new();
    private readonly WorldLabelRenderer _labels;
    private readonly CullingGroups _groups = new();

    // rlgl's cull modes.
    private const int CullFront = 0, CullBack = 1;

    public SceneRenderer(TextPainter text)
    {
        _labels = new WorldLabelRenderer(text);
        if (!_shader.IsValid) FitFloor.Engine.Log.Warning("The lighting shader did not compile; drawing with raylib's default shader.");
    }

    /// <summary>Clears to the camera's background and draws the 3D pass, then billboard labels.</summary>
    public void Draw(World world, Vector2 screen, DrawStats stats)
    {
        var registry = RenderRegistry.For(world);
        var camera = registry.MainCamera;
        Raylib.ClearBackground(camera != null ? Colors.ToRl(camera.Background) : new Raylib_cs.Color(194, 219, 237, 255));
        if (camera == null) return;

        var frustum = new Frustum(CameraMatrices.ViewProjection(camera, screen));
        float pixelsPerUnitAtOne = screen.Y * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Gather(registry, frustum, camera.Transform.Position, pixelsPerUnitAtOne, world.Time.GameTime, stats);

        Begin3D(camera, screen);
        var bg = camera.Background;
        float far = MathF.Max(camera.FarClip, 1f);
        _shader.BeginFrame(camera.Transform.Position, new Vector3(bg.R, bg.G, bg.B), far * 0.12f, far * 0.45f);

        var cells = _static.Cells;
        while (_staticGpu.Count < cells.Count) _staticGpu.Add(new GpuBatch());
        int vertices = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            if (!frustum.IntersectsBox(cells[i].Min, cells[i].Max)) continue;
            _staticGpu[i].Upload(cells[i]);
            stats.MeshDrawCalls += _staticGpu[i].Draw(_shader.Material);
            vertices += _staticGpu[i].VertexCount;
        }
        _movingGpu.Upload(_moving);
        stats.MeshDrawCalls += _movingGpu.Draw(_shader.Material);
        vertices += _movingGpu.VertexCount;
        if (_seeThrough.VertexCount > 0)
        {
            _seeThroughGpu.Upload(_seeThrough);
            Rlgl.DisableDepthMask();
            stats.MeshDrawCalls += _seeThroughGpu.Draw(_shader.Material);
            Rlgl.EnableDepthMask();
            vertices += _seeThroughGpu.VertexCount;
        }
        stats.Vertices = vertices;

        _labels.DrawFlat(registry.Labels, camera);
        if (_labels.FlatGlyphs > 0) stats.BatchDrawCalls++;
        End3D();

        _labels.DrawBillboards(registry.Labels, camera, screen);
        stats.Labels = registry.Labels.Count;
    }

    /// <summary>Round things smaller than this on screen (radius in pixels) are drawn with fewer facets.</summary>
    public const float CoarseBelowPixels = 24f;

    /// <summary>Below this radius in pixels, round things get the fewest facets.</summary>
    public const float TinyBelowPixels = 8f;

    /// <summary>Below this radius in pixels, round things are drawn four-sided.</summary>
    public const float SpeckBelowPixels = 2.5f;

    /// <summary>The facets a round thing of this radius on screen, in pixels, is drawn with.</summary>
    public static ShapeDetail DetailFor(float screenRadius) =>
        screenRadius < SpeckBelowPixels ? ShapeDetail.Speck : screenRadius < TinyBelowPixels ? ShapeDetail.Tiny : screenRadius < CoarseBelowPixels ? ShapeDetail.Coarse : ShapeDetail.Full;

    private void Gather(RenderRegistry registry, in Frustum frustum, Vector3 eye, float pixelsPerUnitAtOne, float gameTime, DrawStats stats)
    {
        _moving.Clear();
        _seeThrough.Clear();
        int visibleStatic = 0, culled = 0;
        _groups.BeginFrame(registry);
        int frame = _groups.Frame;
        var meshes = registry.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.IsActiveAndEnabled) continue;
            if (StaticGeometry.Merges(r)) { visibleStatic++; continue; }
            var group = _groups.For(r);
            if (group != null && group.IsOutOfView(frame, frustum)) { culled++; continue; }
            var detail = ShapeDetail.Full;
            if (RendererBounds.TryGet(r, out var centre, out var radius))
            {
                group?.Include(centre, radius);
                if (!frustum.IntersectsSphere(centre, radius)) { culled++; continue; }
                detail = DetailFor(radius * pixelsPerUnitAtOne / MathF.Max(0.01f, Vector3.Distance(centre, eye)));
            }
            (r.Material.Color.A < 0.999f ? _seeThrough : _moving).Add(r, detail);
        }
        _static.Refresh(registry, visibleStatic);
        int before = _moving.Objects + _seeThrough.Objects;
        stats.Particles = ParticleRenderer.Add(registry.Particles, gameTime, _moving, _seeThrough, frustum);
        stats.StaticObjects = _static.ObjectCount;
        stats.MovingObjects = before;
        stats.Culled = culled;
        stats.StaticRebuilds = _static.Rebuilds;
    }

    private static unsafe void Begin3D(Camera camera, Vector2 screen)
    {
        float aspect = screen.X / MathF.Max(1f, screen.Y);
        float near = MathF.Max(0.01f, camera.NearClip);
        float far = MathF.Max(near + 0.01f, camera.FarClip);
        var projection = CameraMatrices.Projection(camera.FieldOfView, aspect, near, far);
        var view = CameraMatrices.View(camera.Transform.Position, camera.Transform.Rotation);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A System.Numerics matrix in memory is the column-major array OpenGL (and rlMultMatrixf) expects.
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        // The view mirrors (see CameraMatrices), so outward faces reach the screen wound clockwise.
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        foreach (var g in _staticGpu) g.Dispose();
        _movingGpu.Dispose();
        _seeThroughGpu.Dispose();
        _shader.Dispose();
    }
}
