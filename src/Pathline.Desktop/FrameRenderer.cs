namespace Pathline.Desktop;

/// <summary>Draws one frame of a context: the world through the main camera, then the UI canvases.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly WorldWalk _walk = new();
    private readonly WorldRenderer _world = new();
    private readonly FontSet _fonts;
    private readonly CanvasRenderer _canvas;
    private readonly NoticeDrawer _notices;

    /// <summary>The F3 corner with the frame times; the host feeds it each frame's figures.</summary>
    public FrameStatsOverlay Stats { get; }

    public FrameRenderer(GameLog log)
    {
        _fonts = new FontSet(log);
        _canvas = new CanvasRenderer(_fonts);
        _notices = new NoticeDrawer(_fonts);
        Stats = new FrameStatsOverlay(_fonts);
    }

    /// <summary>The last frame's mesh draw calls and triangles.</summary>
    public (int calls, int triangles) Counts => _world.Counts;

    public void Draw(EngineContext ctx)
    {
        _walk.Gather(ctx);
        var cover = _canvas.FindCover(ctx, _walk.Canvases);
        _world.Draw(ctx, _walk, cover.colour);
        Stats.Counts = _world.Counts;
        _canvas.Draw(ctx, _walk.Canvases, cover.image);
        _notices.Draw(ctx);
        Stats.Draw(ctx);
    }

    public void Dispose()
    {
        _world.Dispose();
        _fonts.Dispose();
    }
}
