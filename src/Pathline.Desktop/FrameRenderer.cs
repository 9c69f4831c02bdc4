namespace Pathline.Desktop;

/// <summary>Draws one frame of a context: the world through the main camera, then the UI canvases.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly WorldWalk _walk = new();
    private readonly WorldRenderer _world = new();
    private readonly FontSet _fonts;
    private readonly CanvasRenderer _canvas;

    public FrameRenderer(GameLog log)
    {
        _fonts = new FontSet(log);
        _canvas = new CanvasRenderer(_fonts);
    }

    public void Draw(EngineContext ctx)
    {
        _walk.Gather(ctx);
        _world.Draw(ctx, _walk);
        _canvas.Draw(ctx, _walk.Canvases);
    }

    public void Dispose()
    {
        _world.Dispose();
        _fonts.Dispose();
    }
}
