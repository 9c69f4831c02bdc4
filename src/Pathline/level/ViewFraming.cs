namespace Pathline.Level;

/// <summary>Places a camera of fixed angle and field of view so that a play area shows whole on a screen of
/// any shape: inside the view with a margin, below the bar across the top, and with the road ends out of
/// sight. Where the authored camera already shows it so, that camera stays. A narrower screen moves the
/// camera back; a screen too wide for the roads is pillarboxed (the view narrowed to where the roads still run
/// past its edges), and one far taller than a phone is letterboxed. Pure maths, so a test sees what the window
/// shows.</summary>
public sealed class ViewFraming(Vector3 authoredPosition, Quaternion rotation, float fieldOfView)
{
    /// <summary>Narrower than this the view is letterboxed: a very tall window would show the town's edge.</summary>
    public const float MinAspect = 0.45f;

    /// <summary>Margin kept free round the play area, as a fraction of the view.</summary>
    public const float Margin = 0.02f;

    private const float SmallestPillar = 0.2f;

    private readonly Vector3 _authored = authoredPosition;
    private readonly Quaternion _rotation = rotation;
    private readonly float _fov = fieldOfView;

    public readonly record struct Result(Vector3 position, ViewRect rect);

    /// <param name="topBarPixels">How far the bar across the top reaches down from the top of the screen.</param>
    public Result Frame(PlayArea area, int screenWidth, int screenHeight, float topBarPixels)
    {
        float w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        var rect = w / h < MinAspect ? ViewRect.Centred(1f, w / MinAspect / h) : ViewRect.Full;
        var view = new View(this, area, w, h, topBarPixels);
        var position = view.Fit(rect);
        if (!view.ShowsAnyHidden(position, rect)) return new Result(position, rect);
        float lo = SmallestPillar, hi = rect.width;
        for (int i = 0; i < 20; i++)
        {
            float mid = (lo + hi) / 2f;
            var r = ViewRect.Centred(mid, rect.height);
            if (view.ShowsAnyHidden(view.Fit(r), r)) hi = mid;
            else lo = mid;
        }
        var pillar = ViewRect.Centred(lo, rect.height);
        return new Result(view.Fit(pillar), pillar);
    }

    /// <summary>One screen's worth of the search.</summary>
    private readonly struct View(ViewFraming f, PlayArea area, float w, float h, float bar)
    {
        private Vector3 Forward => Vector3.Transform(Vector3.UnitZ, f._rotation);

        public Vector3 Fit(ViewRect rect)
        {
            if (area.Shown.Count == 0 || Fits(f._authored, rect)) return f._authored;
            var target = Ground(f._authored);
            float d0 = Vector3.Distance(f._authored, target);
            float lo = d0, hi = d0 * 8f;
            for (int i = 0; i < 24; i++)
            {
                float mid = (lo + hi) / 2f;
                if (Fits(Centred(mid, rect), rect)) hi = mid;
                else lo = mid;
            }
            return Centred(hi, rect);
        }

        public bool ShowsAnyHidden(Vector3 position, ViewRect rect)
        {
            float aspect = Aspect(rect);
            foreach (var p in area.Hidden)
            {
                var v = Camera.Project(p, position, f._rotation, f._fov, aspect);
                if (v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f) return true;
            }
            return false;
        }

        private float Aspect(ViewRect rect) => w * rect.width / (h * rect.height);

        /// <summary>The highest viewport height free of the bar.</summary>
        private float Top(ViewRect rect)
        {
            float barBottom = (h - bar) / h;
            return Math.Min(1f, (barBottom - rect.y) / rect.height) - Margin;
        }

        private bool Fits(Vector3 position, ViewRect rect)
        {
            float aspect = Aspect(rect), top = Top(rect);
            foreach (var p in area.Shown)
            {
                var v = Camera.Project(p, position, f._rotation, f._fov, aspect);
                if (v.Z <= 0f || v.X < Margin || v.X > 1f - Margin || v.Y < Margin || v.Y > top) return false;
            }
            return true;
        }

        /// <summary>The camera <paramref name="distance"/> back along its view from a ground point chosen so that the
        /// play area sits midway between the bottom of the view and the bar.</summary>
        private Vector3 Centred(float distance, ViewRect rect)
        {
            float minX = float.MaxValue, maxX = float.MinValue;
            foreach (var p in area.Shown) { minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X); }
            var target = Ground(f._authored) with { X = (minX + maxX) / 2f };
            float goal = (Margin + Top(rect)) / 2f;
            for (int i = 0; i < 6; i++)
            {
                float err = MidHeight(target, distance, rect) - goal;
                float slope = (MidHeight(target + Vector3.UnitZ * 0.1f, distance, rect) - goal - err) / 0.1f;
                if (MathF.Abs(slope) < 1e-6f) break;
                target.Z -= err / slope;
            }
            return target - Forward * distance;
        }

        private float MidHeight(Vector3 target, float distance, ViewRect rect)
        {
            var position = target - Forward * distance;
            float aspect = Aspect(rect), lo = float.MaxValue, hi = float.MinValue;
            foreach (var p in area.Shown)
            {
                float y = Camera.Project(p, position, f._rotation, f._fov, aspect).Y;
                lo = Math.Min(lo, y);
                hi = Math.Max(hi, y);
            }
            return (lo + hi) / 2f;
        }

        /// <summary>Where the view's centre line meets the ground.</summary>
        private Vector3 Ground(Vector3 position)
        {
            var fwd = Forward;
            return fwd.Y >= -1e-4f ? position + fwd * 20f : position + fwd * (-position.Y / fwd.Y);
        }
    }
}
