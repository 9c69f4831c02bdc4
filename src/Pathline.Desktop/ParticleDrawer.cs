using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Draws particles as camera-facing soft dots that fade and shrink towards the end of their life.</summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Texture2D _dot;

    public ParticleDrawer()
    {
        var img = Raylib.GenImageGradientRadial(64, 64, 0.55f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(img);
        // The texture holds its own copy of the pixels, so the image can go.
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws <paramref name="ps"/>'s particles under <paramref name="cover"/>: the dot is white, so its
    /// colour is the particle's alone and is covered as it is.</summary>
    public void Draw(ParticleSystem ps, Pathline.Platform.Rendering.Material? material, Camera3D camera, Vector3 cameraUp, ScreenCover cover)
    {
        var tint = material?.color ?? Pathline.Platform.Maths.Color.white;
        var source = new Rectangle(0, 0, _dot.Width, _dot.Height);
        foreach (ref readonly var p in ps.Particles)
        {
            float life = p.lifetime <= 0f ? 1f : p.age / p.lifetime;
            float fade = life < 0.7f ? 1f : (1f - life) / 0.3f;
            float size = p.size * (0.6f + 0.4f * fade);
            var color = cover.Over(RenderSpace.Tint(p.color, tint, fade));
            var sz = new Vector2(size, size);
            Raylib.DrawBillboardPro(camera, _dot, source, RenderSpace.Point(p.position), cameraUp, sz, sz / 2f, 0f, color);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
