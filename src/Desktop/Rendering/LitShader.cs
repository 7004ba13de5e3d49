using Raylib_cs;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Flat colors under one directional light with a soft sky/ground ambient: the toy-like look of
/// the game. The light wraps around the shape so the unlit side is shaded, never black.
/// Geometry arrives in world space with its color per vertex (see <see cref="GeometryBatch"/>).
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 lightDir;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, -lightDir) * 0.5 + 0.5;
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 lit = fragColor.rgb * (ambient * 0.55 + vec3(0.6) * wrap * wrap);
            finalColor = vec4(lit, fragColor.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _sky;
    private readonly int _ground;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _sky = Raylib.GetShaderLocation(Shader, "skyColor");
        _ground = Raylib.GetShaderLocation(Shader, "groundColor");
        SetAmbient(new Vector3(1f, 0.98f, 0.95f), new Vector3(0.62f, 0.58f, 0.66f));
    }

    public Shader Shader { get; }

    /// <summary>The light's travel direction in Raylib's world space.</summary>
    public void SetLightDirection(Vector3 direction) =>
        Raylib.SetShaderValue(Shader, _lightDir, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);

    public void SetAmbient(Vector3 sky, Vector3 ground)
    {
        Raylib.SetShaderValue(Shader, _sky, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ground, ground, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
