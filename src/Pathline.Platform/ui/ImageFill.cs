namespace Pathline.Platform.UI;

/// <summary>Which part of a filled image is drawn. Pure maths shared by the window's renderer and tests:
/// horizontal fills grow from the left, vertical fills from the bottom, radial fills from 12 o'clock,
/// clockwise unless the image says otherwise.</summary>
public static class ImageFill
{
    /// <summary>The drawn part of a horizontal or vertical fill; the whole rectangle for other images.</summary>
    public static UiRect FilledRect(Image image, UiRect rect)
    {
        if (image.type != ImageType.Filled) return rect;
        return image.fillMethod switch
        {
            FillMethod.Horizontal => rect with { width = rect.width * image.fillAmount },
            FillMethod.Vertical => rect with { height = rect.height * image.fillAmount },
            _ => rect,
        };
    }

    /// <summary>The angle of a point from 12 o'clock around the rectangle's centre, in turns (0..1),
    /// measured in the fill's direction.</summary>
    public static float TurnOf(UiRect rect, Vector2 point, bool clockwise)
    {
        Vector2 d = point - rect.center;
        // Clockwise from the top with y up: atan2 of (x, y).
        float turns = MathF.Atan2(clockwise ? d.X : -d.X, d.Y) / (2f * MathF.PI);
        return turns < 0f ? turns + 1f : turns;
    }

    /// <summary>True when the point of the rectangle is drawn.</summary>
    public static bool Covers(Image image, UiRect rect, Vector2 point)
    {
        if (!rect.Contains(point)) return false;
        if (image.type != ImageType.Filled) return true;
        if (image.fillMethod != FillMethod.Radial360) return FilledRect(image, rect).Contains(point);
        if (image.fillAmount >= 1f) return true;
        if (image.fillAmount <= 0f || point == rect.center) return false;
        return TurnOf(rect, point, image.fillClockwise) <= image.fillAmount;
    }

    /// <summary>The drawn part of a radial fill as a fan for the renderer: the centre, then points on the
    /// rectangle's edge from 12 o'clock to the fill angle (corners included, so the fan covers the rectangle
    /// exactly). Returns the number of points written; <paramref name="points"/> needs room for 7.</summary>
    public static int RadialFan(UiRect rect, float fillAmount, bool clockwise, Span<Vector2> points)
    {
        fillAmount = Mathf.Clamp01(fillAmount);
        if (fillAmount <= 0f) return 0;
        int n = 0;
        points[n++] = rect.center;
        points[n++] = EdgePoint(rect, 0f, clockwise);
        // A corner the fill has passed must be in the fan, or the edge between two points would cut it off.
        for (int corner = 0; corner < 4; corner++)
        {
            float at = CornerTurn(rect, corner, clockwise);
            if (at < fillAmount) points[n++] = EdgePoint(rect, at, clockwise);
        }
        points[n++] = EdgePoint(rect, fillAmount, clockwise);
        return n;
    }

    private static float CornerTurn(UiRect rect, int corner, bool clockwise)
    {
        // Corners in fill order starting after 12 o'clock.
        float hw = rect.width / 2f, hh = rect.height / 2f;
        float sx = clockwise ? 1f : -1f;
        Vector2 c = corner switch
        {
            0 => new(sx * hw, hh),
            1 => new(sx * hw, -hh),
            2 => new(-sx * hw, -hh),
            _ => new(-sx * hw, hh),
        };
        return TurnOf(rect, rect.center + c, clockwise);
    }

    /// <summary>Where the ray from the centre at <paramref name="turn"/> leaves the rectangle.</summary>
    public static Vector2 EdgePoint(UiRect rect, float turn, bool clockwise)
    {
        float a = turn * 2f * MathF.PI;
        Vector2 dir = new(clockwise ? MathF.Sin(a) : -MathF.Sin(a), MathF.Cos(a));
        float hw = rect.width / 2f, hh = rect.height / 2f;
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dir.Y);
        return rect.center + dir * MathF.Min(tx, ty);
    }
}
