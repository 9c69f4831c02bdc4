using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Soft ambient plus one directional light. One shader serves every mesh; unlit materials
/// are the same shader with full ambient, so switching costs one uniform, and a vertex with no normal (an unlit
/// surface in a merged mesh) shows its colour as it is.</summary>
internal sealed class LitShader : IDisposable
{
    // The light is worked out once a vertex, not once a pixel: most faces are flat, so their corners share a normal and
    // every pixel of them would get the same light anyway, and a software renderer pays for each pixel's sums. Across
    // a round face the corners' light is blended, a level or two of 255 from the light a pixel would work out.
    // A vertex with no normal is unlit and keeps its colour.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matNormal;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform float ambient;
        out vec4 fragColor;
        void main() {
            vec3 n = vec3(matNormal * vec4(vertexNormal, 0.0));
            vec3 lit = vec3(1.0);
            if (dot(n, n) > 1e-12) lit = vec3(ambient) + (1.0 - ambient) * max(dot(normalize(n), -lightDir), 0.0) * lightColor;
            fragColor = vec4(vertexColor.rgb * lit, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse; uniform vec4 cover;
        out vec4 finalColor;
        void main() {
            vec4 c = colDiffuse * fragColor;
            finalColor = vec4(mix(c.rgb, cover.rgb, cover.a), c.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambient, _cover;
    /// <summary>
    /// No real level is -1, so the first UseLit after construction or SetLight uploads.
    /// </summary>
    private float _currentAmbient = -1f;
    private float _frameAmbient = 0.45f;

    public Shader Shader { get; }
    public bool Valid { get; }

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Raylib.IsShaderValid(Shader);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _cover = Raylib.GetShaderLocation(Shader, "cover");
    }

    /// <summary>The colour laid over the screen this frame, folded into every colour the shader gives.</summary>
    public void SetCover(ScreenCover cover) => Raylib.SetShaderValue(Shader, _cover, cover.Shader, ShaderUniformDataType.Vec4);

    /// <summary>Sets the light for the frame; <paramref name="direction"/> is where the light travels, in render space.</summary>
    public void SetLight(Vector3 direction, Vector3 color, float ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDir, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        _frameAmbient = ambient;
        _currentAmbient = -1f;
    }

    /// <summary>Unlit surfaces take full ambient: their colour shows as authored.</summary>
    public void UseLit(bool lit)
    {
        float a = lit ? _frameAmbient : 1f;
        // Exact comparison is enough, because the cached value is a copy of the one last sent.
        if (a == _currentAmbient) return;
        _currentAmbient = a;
        Raylib.SetShaderValue(Shader, _ambient, a, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
