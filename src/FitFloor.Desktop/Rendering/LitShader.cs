using System.Numerics;
using Raylib_cs;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The one lighting shader: a warm key light, a sky/ground ambient and a light distance haze towards the
/// background colour, over vertex colours. Geometry arrives in world space (the batches are pre-transformed),
/// so lighting happens in the engine's world coordinates.
/// </summary>
public sealed class LitShader : IDisposable
{
    // The light is worked out per vertex: flat faces (boxes, planes, floors, most of the scene) have one normal at
    // every corner, so the result is the same as per pixel; only round shapes shade between their facets a little
    // differently. The haze stays per pixel, since the distance varies across large floor triangles. On a software
    // renderer the fragment work is most of what a frame costs to present.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        out vec3 fragPosition;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(mat3(matModel) * vertexNormal);
            vec3 base = vertexColor.rgb * colDiffuse.rgb;
            // Wrapped diffuse keeps the shadow side soft instead of black.
            float diffuse = clamp(dot(n, lightDirection) * 0.8 + 0.2, 0.0, 1.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 lit = base * (ambient + lightColor * diffuse);
            fragColor = vec4(mix(lit, base, vertexTexCoord.y) + base * vertexTexCoord.x, vertexColor.a * colDiffuse.a);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec3 hazeColor;
        uniform vec3 viewPosition;
        uniform vec2 hazeRange;
        out vec4 finalColor;
        void main()
        {
            float d = distance(fragPosition, viewPosition);
            float haze = clamp((d - hazeRange.x) / max(hazeRange.y - hazeRange.x, 0.001), 0.0, 1.0);
            vec3 color = mix(fragColor.rgb, hazeColor, haze * 0.55);
            finalColor = vec4(min(color, vec3(1.0)), fragColor.a);
        }
        """;

    private readonly int _lightDirection, _lightColor, _sky, _ground, _haze, _view, _hazeRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _sky = Raylib.GetShaderLocation(Shader, "skyColor");
        _ground = Raylib.GetShaderLocation(Shader, "groundColor");
        _haze = Raylib.GetShaderLocation(Shader, "hazeColor");
        _view = Raylib.GetShaderLocation(Shader, "viewPosition");
        _hazeRange = Raylib.GetShaderLocation(Shader, "hazeRange");
        LightDirection = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.35f));
    }

    public Shader Shader { get; }
    public Material Material;
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Towards the key light, in world space.</summary>
    public Vector3 LightDirection { get; set; }
    public Vector3 LightColor { get; set; } = new(0.5f, 0.47f, 0.42f);
    public Vector3 SkyColor { get; set; } = new(0.5f, 0.53f, 0.6f);
    public Vector3 GroundColor { get; set; } = new(0.36f, 0.34f, 0.34f);

    /// <summary>Sets the per-frame values: the camera position and the background the far distance fades into.</summary>
    public void BeginFrame(Vector3 viewPosition, Vector3 hazeColor, float hazeStart, float hazeEnd)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sky, SkyColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ground, GroundColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _haze, hazeColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _view, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _hazeRange, new Vector2(hazeStart, hazeEnd), ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        Raylib.UnloadMaterial(Material);
    }
}
