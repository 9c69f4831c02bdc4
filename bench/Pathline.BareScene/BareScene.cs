using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Pathline.BareScene;

/// <summary>The yardstick for the game's frame: a plain Raylib-cs loop drawing what the busiest level draws, in the
/// plainest way (one model a call, the light worked out a pixel at a time, a ribbon in immediate mode), so anyone can set the
/// game's median frame beside it on their own machine. Prints the median and worst frame of the frames after the
/// first 100, in the words of the game's log.
/// <c>dotnet run -c Release --project bench/Pathline.BareScene -- [--size WxH] [--msaa 0|4] [--frames N]
/// [--models N] [--triangles N] [--ribbon N] [--rectangles N] [--texts N]</c></summary>
public static class BareScene
{
    private const int WarmUp = 100;

    public static int Main(string[] args)
    {
        var o = Options.Parse(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(o.Msaa > 0 ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(o.Width, o.Height, "bare scene");
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), Vector3.Normalize(new Vector3(0.35f, -1f, -0.5f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), 0.55f, ShaderUniformDataType.Float);
        var models = Models(o, shader);
        var ground = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(40f, 40f, 1, 1));
        SetShader(ref ground, shader);
        var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"), 48, null!, 0);
        var camera = new Camera3D(new Vector3(0f, 22f, 9f), new Vector3(0f, 0f, 0.5f), Vector3.UnitY, 30f, CameraProjection.Perspective);
        var frames = new List<double>();
        var drawing = new List<double>();
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < o.Frames && !Raylib.WindowShouldClose(); f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(191, 227, 242, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(ground, Vector3.Zero, 1f, new Color(196, 192, 184, 255));
            for (int i = 0; i < models.Length; i++)
                Raylib.DrawModel(models[i], Place(i, f, models.Length), 1f, Tint(i));
            Ribbon(o.Ribbon, f);
            Raylib.EndMode3D();
            for (int i = 0; i < o.Rectangles; i++)
                Raylib.DrawRectangleRounded(new Rectangle(10 + i % 8 * 60, 10 + i / 8 * 60, 50, 50), 0.3f, 6, new Color(250, 248, 240, 230));
            for (int i = 0; i < o.Texts; i++)
                Raylib.DrawTextEx(font, "Level 14", new Vector2(40 + i * 150, 200), 40, 1, Color.DarkGray);
            Rlgl.DrawRenderBatchActive();
            double drawn = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (f >= WarmUp)
            {
                frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                drawing.Add(drawn);
            }
            last = now;
        }
        Raylib.CloseWindow();
        frames.Sort();
        drawing.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare scene {o.Width}x{o.Height}, msaa {o.Msaa}: {o.Models} models ({o.Triangles} triangles), {o.Ribbon} ribbon points, " +
            $"{o.Rectangles} rectangles, {o.Texts} texts; frame times over the last {frames.Count} frames: median {frames[frames.Count / 2]:0.00} ms, worst {frames[^1]:0.00} ms; " +
            $"drawing calls: median {drawing[drawing.Count / 2]:0.00} ms"));
        return 0;
    }

    /// <summary>The models: spheres of as many triangles as share out the total, each its own mesh and call.</summary>
    private static Model[] Models(Options o, Shader shader)
    {
        var models = new Model[o.Models];
        int each = Math.Max(12, o.Triangles / Math.Max(1, o.Models));
        // A sphere of r rings and s slices has about 2·r·s triangles; s = 2r keeps it round.
        int rings = Math.Max(2, (int)MathF.Round(MathF.Sqrt(each / 4f)));
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, rings, rings * 2));
            SetShader(ref models[i], shader);
        }
        return models;
    }

    private static unsafe void SetShader(ref Model model, Shader shader) => model.Materials[0].Shader = shader;

    private static Vector3 Place(int i, int frame, int count)
    {
        float x = -4.5f + i % 8 * 1.3f, z = -7f + i / 8 * 2.2f;
        // A third of them drive, as the level's vehicles do.
        if (i % 3 == 0) x = -5f + (x + 5f + frame * 0.05f) % 10f;
        return new Vector3(x, 0.5f, z);
    }

    private static Color Tint(int i) => new((byte)(90 + i * 37 % 160), (byte)(90 + i * 71 % 160), (byte)(90 + i * 13 % 160), (byte)255);

    /// <summary>A stroke of <paramref name="points"/> points lying on the ground, two triangles a segment.</summary>
    private static void Ribbon(int points, int frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 1; i < points; i++)
        {
            Vector3 a = RibbonPoint(i - 1, points, frame), b = RibbonPoint(i, points, frame);
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Color4ub(220, 110, 50, 230);
            Rlgl.Vertex3f(a.X, 0.03f, a.Z - 0.15f); Rlgl.Vertex3f(a.X, 0.03f, a.Z + 0.15f); Rlgl.Vertex3f(b.X, 0.03f, b.Z + 0.15f);
            Rlgl.Vertex3f(a.X, 0.03f, a.Z - 0.15f); Rlgl.Vertex3f(b.X, 0.03f, b.Z + 0.15f); Rlgl.Vertex3f(b.X, 0.03f, b.Z - 0.15f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static Vector3 RibbonPoint(int i, int n, int frame) =>
        new(-4f + 8f * i / (n - 1), 0f, 4f + 0.6f * MathF.Sin(i * 0.2f + frame * 0.01f));

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matNormal;
        out vec3 fragNormal; out vec2 fragTexCoord; out vec4 fragColor;
        void main() {
            fragTexCoord = vertexTexCoord; fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal; in vec2 fragTexCoord; in vec4 fragColor;
        uniform sampler2D texture0; uniform vec4 colDiffuse; uniform vec3 lightDir; uniform float ambient;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float ndl = max(dot(normalize(fragNormal), -lightDir), 0.0);
            finalColor = vec4(base.rgb * (ambient + (1.0 - ambient) * ndl), base.a);
        }
        """;
}
