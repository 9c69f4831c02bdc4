/*
 * Plays HeartBreak on a canvas built by Heart and samples the position and opacity of its two
 * child images after a set number of frames. Play places the pieces and shows them at once; later
 * frames move and fade them until the time is up, when they are hidden again. Progress k is the
 * frame count divided by 42, since 0.7 s is 42 frames at 60 a second.
 */
using Pathline.FX;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>A life icon's heart breaking: two pieces, 0.7 s, drifting 16 units apart and falling up to 46.</summary>
public class HeartBreakTests
{
    private static readonly Color Red = new(1f, 0.2f, 0.2f, 1f), Pink = new(1f, 0.6f, 0.7f, 0.5f);

    private static HeartBreak Heart()
    {
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUi("Heart");
        go.transform.SetParent(canvas.transform, false);
        var heart = go.AddComponent<HeartBreak>();
        heart.left = Piece("Left", go, Red);
        heart.right = Piece("Right", go, Pink);
        EngineContext.Current.Scenes.Active.Add(canvas);
        return heart;
    }

    private static Image Piece(string name, GameObject heart, Color color)
    {
        var go = GameObject.CreateUi(name);
        go.transform.SetParent(heart.transform, false);
        ((RectTransform)go.transform).anchoredPosition = new Vector2(30, 30);
        var image = go.AddComponent<Image>();
        image.color = color;
        go.SetActive(false);
        return image;
    }

    private static Vector2 At(Image piece) => ((RectTransform)piece.transform).anchoredPosition;

    /// <summary>Frames at 60 a second: 12 is k = 2/7, still before the fade; 21 is halfway, k = 0.5; 36 is k = 6/7.</summary>
    [Theory]
    [InlineData(false, 1f, 12, 4.571f, 3.755f, 1f)]
    [InlineData(false, 1f, 21, 8f, 11.5f, 0.714f)]
    [InlineData(false, 1f, 36, 13.714f, 33.796f, 0.204f)]
    [InlineData(false, 0.2f, 21, 8f, 11.5f, 0.714f)]
    [InlineData(true, 1f, 12, 0f, 0f, 1f)]
    [InlineData(true, 1f, 21, 0f, 0f, 0.714f)]
    public void The_pieces_drift_apart_fall_and_fade_in_real_time(bool reduced, float timeScale, int frames, float apart, float fallen, float fade)
    {
        // Each piece goes 16k sideways and 46k² down, and its opacity is (1 - k) / 0.7 once k
        // passes 0.3. At k = 0.5 that is 8, 11.5 and 0.714. Reduced motion keeps only the fade,
        // and a slowed time scale changes nothing.
        using var ctx = TestContext.Create(1);
        ReduceMotion.isOn = reduced;
        var heart = Heart();
        Engine.Run(ctx, 1);
        ctx.Time.timeScale = timeScale;

        heart.Play();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (At(heart.left!), At(heart.right!)));
        Engine.Run(ctx, frames);

        Assert.True(heart.IsBreaking);
        Assert.True(heart.left!.gameObject.activeSelf && heart.right!.gameObject.activeSelf);
        Assert.Equal(-apart, At(heart.left).X, 0.05f);
        Assert.Equal(apart, At(heart.right).X, 0.05f);
        Assert.Equal(-fallen, At(heart.left).Y, 0.1f);
        Assert.Equal(-fallen, At(heart.right).Y, 0.1f);
        // The fade multiplies the piece's own alpha: halfway, the pink one has gone from 0.5 to
        // about 0.357.
        Assert.Equal(Red.a * fade, heart.left.color.a, 0.01f);
        Assert.Equal(Pink.a * fade, heart.right.color.a, 0.01f);
        Assert.Equal((Red.r, Red.g, Pink.g), (heart.left.color.r, heart.left.color.g, heart.right.color.g));
    }

    [Fact]
    public void The_break_ends_after_its_time_with_both_pieces_gone_and_plays_again_from_the_start()
    {
        using var ctx = TestContext.Create(1);
        var heart = Heart();
        Assert.False(heart.IsBreaking);
        Engine.Run(ctx, 1);
        Assert.False(heart.IsBreaking);

        heart.Play();
        // 41 frames are one short of the 42 that the break takes; two more step past its end.
        Engine.Run(ctx, 41);
        Assert.True(heart.IsBreaking);
        Engine.Run(ctx, 2);
        Assert.False(heart.IsBreaking);
        Assert.False(heart.left!.gameObject.activeSelf || heart.right!.gameObject.activeSelf);
        Engine.Run(ctx, 90);
        Assert.False(heart.IsBreaking || heart.left.gameObject.activeSelf);

        heart.Play();
        Assert.True(heart.IsBreaking && heart.left.gameObject.activeSelf);
        // The colours are compared with their alpha, so the values faded by the first run must
        // have been restored.
        Assert.Equal((Vector2.Zero, Red, Pink), (At(heart.left), heart.left.color, heart.right!.color));
    }

    [Fact]
    public void A_heart_without_pieces_breaks_without_fault()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Heart");
        var heart = go.AddComponent<HeartBreak>();
        ctx.Scenes.Active.Add(go);

        // Both pieces are null here, so the break has to run its time without them.
        heart.Play();
        Engine.Run(ctx, 60);

        Assert.False(heart.IsBreaking);
    }
}
