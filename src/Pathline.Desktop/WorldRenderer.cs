using Raylib_cs;
using LogicCamera = Pathline.Platform.Rendering.Camera;

namespace Pathline.Desktop;

/// <summary>Draws the 3D world through the main camera: lit meshes first, in the scene's order (the scenery that
/// stands still merged into a few meshes, each model that moves merged into one of its own), then the translucent
/// ribbons and particles without writing depth, so they never hide what lies behind them.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
    private static readonly Pathline.Platform.Maths.Color DefaultSky = new(0.75f, 0.89f, 0.95f);

    private readonly LitShader _shader = new();
    private readonly MeshDrawer _meshes;
    private readonly ParticleDrawer _particles = new();
    private readonly StaticBatch _scenery;
    private readonly ModelMeshCache _models;
    private readonly Action<MeshRenderer, Matrix4x4> _drawMoving;
    private int _frames;
    private ScreenCover _cover = ScreenCover.None;

    public WorldRenderer()
    {
        _meshes = new MeshDrawer(_shader);
        var baker = new RendererBaker(_meshes.Primitives);
        _scenery = new StaticBatch(baker);
        _models = new ModelMeshCache(baker);
        _drawMoving = DrawMoving;
        WarmMerging(baker);
    }

    /// <summary>The scenery is first merged half a second into a level, with the level on screen: merging a small
    /// model of parts and a generated mesh while the window opens compiles that code then instead (2 ms of a
    /// frame on a software renderer).</summary>
    private static void WarmMerging(RendererBaker baker)
    {
        var triangle = new Pathline.Platform.Rendering.Mesh
        {
            vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            colors = [Pathline.Platform.Maths.Color.white, Pathline.Platform.Maths.Color.white, Pathline.Platform.Maths.Color.white],
            triangles = [0, 1, 2],
        };
        var model = new MeshRenderer { mesh = MeshKind.Custom, customMesh = triangle, materials = [new Pathline.Platform.Rendering.Material("warm", Pathline.Platform.Maths.Color.white)] };
        var parts = new MeshRenderer { parts = [new MeshPart(MeshKind.Sphere, Vector3.Zero, Vector3.One), new MeshPart(MeshKind.Cube, Vector3.UnitX, Vector3.One)] };
        using var warm = new MergedMesh();
        warm.Build(baker, b =>
        {
            b.Add(model, Matrix4x4.Identity);
            b.Add(parts, Matrix4x4.CreateTranslation(1f, 0f, 0f));
        });
    }

    /// <summary>The last frame's draw calls and triangles of meshes.</summary>
    public (int calls, int triangles) Counts { get; private set; }

    /// <summary>Draws the world under <paramref name="cover"/>, the colour the UI would lay over all of it.</summary>
    public void Draw(EngineContext ctx, WorldWalk walk, ScreenCover cover)
    {
        var cam = LogicCamera.main;
        if (cam is null)
        {
            Raylib.ClearBackground(cover.Over(RenderSpace.Color(DefaultSky)));
            return;
        }
        _cover = cover;
        _shader.SetCover(cover);
        var view = ClearView(ctx, cam, cover);
        var camera = CameraFor(cam, ShakeOffset(ctx, cam));
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Raylib.BeginMode3D(camera);
        if (view is { } v) Narrow(v, cam);
        SetLight(walk.Light);
        _meshes.BeginFrame();
        DrawMeshes(walk);
        DrawHidden(walk);
        DrawTranslucent(walk, camera);
        Raylib.EndMode3D();
        if (view is not null) Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Counts = (_meshes.Calls, _meshes.Triangles);
        if (++_frames % 600 == 0)
        {
            _meshes.TrimUnused();
            _models.Trim(_frames - 600);
        }
    }

    private void DrawMeshes(WorldWalk walk)
    {
        _scenery.Update(walk.Meshes, _frames);
        _scenery.Draw(_meshes, walk.Meshes, _drawMoving);
    }

    private void DrawMoving(MeshRenderer renderer, Matrix4x4 world)
    {
        if (ModelMeshCache.Merges(renderer)) _models.Draw(_meshes, renderer, world, _frames);
        else _meshes.Draw(renderer, world);
    }

    /// <summary>The see-through meshes again, faint and flat, only where something nearer covers them: a walker
    /// behind a truck shows as its silhouette in its own colours, and a kerb under a bus stays readable.</summary>
    private void DrawHidden(WorldWalk walk)
    {
        if (walk.SeeThrough.Count == 0 || !DepthTest.Available) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DepthTest.OnlyBehind();
        _meshes.BeginFaint(HiddenAlpha);
        foreach (var (renderer, world) in walk.SeeThrough) DrawMoving(renderer, world);
        _meshes.EndFaint();
        DepthTest.Normal();
        Rlgl.EnableDepthMask();
    }

    private const float HiddenAlpha = 0.55f;

    private void DrawTranslucent(WorldWalk walk, Camera3D camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var line in walk.Lines) RibbonDrawer.Draw(line, _cover);
        foreach (var ps in walk.Particles)
            _particles.Draw(ps, ps.gameObject.GetComponent<ParticleSystemRenderer>()?.sharedMaterial, camera, camera.Up, _cover);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Clears the screen; a camera that draws into part of it gets bars round that part. Returns the
    /// part in framebuffer pixels from the bottom-left, or null for the whole screen.</summary>
    private static (int x, int y, int w, int h)? ClearView(EngineContext ctx, LogicCamera cam, ScreenCover cover)
    {
        var sky = cover.Over(RenderSpace.Color(cam.backgroundColor));
        if (cam.rect.IsFull)
        {
            Raylib.ClearBackground(sky);
            return null;
        }
        int fw = Raylib.GetRenderWidth(), fh = Raylib.GetRenderHeight();
        var r = cam.rect;
        int x = (int)MathF.Round(r.x * fw), y = (int)MathF.Round(r.y * fh);
        int w = Math.Max(1, (int)MathF.Round(r.width * fw)), h = Math.Max(1, (int)MathF.Round(r.height * fh));
        Raylib.ClearBackground(cover.Over(RenderSpace.Color(Bars)));
        // Scissor boxes count from the top, in screen pixels.
        int sw = ctx.ScreenWidth, sh = ctx.ScreenHeight;
        Raylib.BeginScissorMode((int)MathF.Round(r.x * sw), (int)MathF.Round((1f - r.y - r.height) * sh),
            (int)MathF.Round(r.width * sw), (int)MathF.Round(r.height * sh));
        Raylib.ClearBackground(sky);
        Raylib.EndScissorMode();
        return (x, y, w, h);
    }

    private static readonly Pathline.Platform.Maths.Color Bars = new(0.16f, 0.2f, 0.26f);

    /// <summary>Points the 3D pass at the camera's part of the screen, with a projection of that part's shape.</summary>
    private static void Narrow((int x, int y, int w, int h) v, LogicCamera cam)
    {
        Rlgl.Viewport(v.x, v.y, v.w, v.h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Dividing by 360 rather than 180 takes half the vertical angle in radians: 60 degrees
        // with a near plane of 0.1 gives a top of about 0.058.
        double top = cam.nearClipPlane * Math.Tan(cam.fieldOfView * Math.PI / 360.0);
        double right = top * v.w / v.h;
        Rlgl.Frustum(-right, right, -top, top, cam.nearClipPlane, cam.farClipPlane);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static Camera3D CameraFor(LogicCamera cam, Vector3 shake)
    {
        var t = cam.transform;
        var pos = t.position + shake;
        // The target moves with the shaken position, so a shake shifts the view without turning
        // it.
        return new Camera3D(RenderSpace.Point(pos), RenderSpace.Point(pos + t.forward), RenderSpace.Point(t.up),
            cam.fieldOfView, CameraProjection.Perspective);
    }

    /// <summary>A short shake while the desktop's stand-in for vibration is running.</summary>
    private static Vector3 ShakeOffset(EngineContext ctx, LogicCamera cam)
    {
        if (ctx.Haptics is not ShakeHaptics h) return Vector3.Zero;
        double now = ctx.Time.unscaledTimeExact;
        if (now >= h.ShakeUntil) return Vector3.Zero;
        float amp = 0.04f + 0.12f * h.ShakeStrength;
        float s = (float)now;
        // The two axes swing at different rates, so the path is not a plain circle. Strength 0
        // still moves 0.04 units; strength 1 moves 0.16.
        return cam.transform.right * (MathF.Sin(s * 90f) * amp) + cam.transform.up * (MathF.Cos(s * 77f) * amp);
    }

    private void SetLight(Light? light)
    {
        if (light is null)
        {
            _shader.SetLight(RenderSpace.Point(DefaultLight), Vector3.One, 0.45f);
            return;
        }
        var c = light.color;
        float k = light.intensity;
        // Intensity scales the colour without a cap, while ambient is held between 0 and 1.
        _shader.SetLight(RenderSpace.Point(light.transform.forward), new Vector3(c.r * k, c.g * k, c.b * k), Math.Clamp(light.ambient, 0f, 1f));
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _models.Dispose();
        _particles.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
