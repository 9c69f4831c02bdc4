using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Soft ambient plus one directional light. One shader serves every mesh; unlit materials
/// are the same shader with full ambient, so switching costs one uniform, and a vertex with no normal (an unlit
/// surface in a merged mesh) shows its colour as it is.</summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matNormal;
        out vec3 fragNormal; out vec2 fragTexCoord; out vec4 fragColor;
        void main() {
            fragTexCoord = vertexTexCoord; fragColor = vertexColor;
            vec3 n = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragNormal = dot(n, n) > 1e-12 ? normalize(n) : vec3(0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal; in vec2 fragTexCoord; in vec4 fragColor;
        uniform sampler2D texture0; uniform vec4 colDiffuse;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform float ambient;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float len = length(fragNormal);
            float ndl = len > 0.5 ? max(dot(fragNormal / len, -lightDir), 0.0) : 0.0;
            vec3 lit = len > 0.5 ? vec3(ambient) + (1.0 - ambient) * ndl * lightColor : vec3(1.0);
            finalColor = vec4(base.rgb * lit, base.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambient;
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
    }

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
        if (a == _currentAmbient) return;
        _currentAmbient = a;
        Raylib.SetShaderValue(Shader, _ambient, a, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
