/*
 * Keeps separate key lists for colour and alpha, in arrays that may be longer than the keys in
 * use; the counts mark the live part. SetKeys copies, clamps and sorts both lists, and evaluation
 * relies on that order to find the first key at or after t. Before the first key and past the
 * last, the end key's value holds.
 */
namespace Pathline.Platform.Rendering;

/// <summary>Colour and alpha keys along 0..1, blended linearly. Key times are clamped to 0..1.
/// <see cref="SetKeys(ReadOnlySpan{GradientColorKey}, ReadOnlySpan{GradientAlphaKey})"/> reuses its storage,
/// so rebuilding a gradient every frame allocates nothing.</summary>
[Serializable]
public sealed class Gradient
{
    private GradientColorKey[] _colors = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] _alphas = [new(1f, 0f), new(1f, 1f)];
    private int _colorCount = 2, _alphaCount = 2;

    /// <summary>
    /// A view of the live storage, not a copy: a later SetKeys that fits the array overwrites what
    /// it shows.
    /// </summary>
    public ReadOnlySpan<GradientColorKey> colorKeys => _colors.AsSpan(0, _colorCount);
    public ReadOnlySpan<GradientAlphaKey> alphaKeys => _alphas.AsSpan(0, _alphaCount);

    public void SetKeys(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys)
    {
        if (_colors.Length < colorKeys.Length) _colors = new GradientColorKey[colorKeys.Length];
        if (_alphas.Length < alphaKeys.Length) _alphas = new GradientAlphaKey[alphaKeys.Length];
        _colorCount = colorKeys.Length;
        _alphaCount = alphaKeys.Length;
        for (int i = 0; i < _colorCount; i++) _colors[i] = new(colorKeys[i].color, Mathf.Clamp01(colorKeys[i].time));
        for (int i = 0; i < _alphaCount; i++) _alphas[i] = new(alphaKeys[i].alpha, Mathf.Clamp01(alphaKeys[i].time));
        SortByTime(_colors.AsSpan(0, _colorCount), static k => k.time);
        SortByTime(_alphas.AsSpan(0, _alphaCount), static k => k.time);
    }

    private static void SortByTime<T>(Span<T> keys, Func<T, float> time)
    {
        // Insertion sort: stable, allocation-free, and key lists are tiny.
        for (int i = 1; i < keys.Length; i++)
        {
            var k = keys[i];
            int j = i - 1;
            // The strict comparison keeps keys of equal time in their given order, so two keys at
            // 0.5 make a hard step: the first applies at 0.5, the second just after.
            while (j >= 0 && time(keys[j]) > time(k)) { keys[j + 1] = keys[j]; j--; }
            keys[j + 1] = k;
        }
    }

    public Color Evaluate(float t)
    {
        // The alpha carried by colour keys is replaced here; EvaluateColor alone returns it
        // blended.
        Color c = EvaluateColor(t);
        return c.WithAlpha(EvaluateAlpha(t));
    }

    public float EvaluateAlpha(float t)
    {
        if (_alphaCount == 0) return 1f;
        if (t <= _alphas[0].time) return _alphas[0].alpha;
        for (int i = 1; i < _alphaCount; i++)
        {
            if (t > _alphas[i].time) continue;
            // Reached only with a.time < t <= b.time, so the span is never zero.
            var a = _alphas[i - 1]; var b = _alphas[i];
            // With alpha 1 at 0.2 and 0 at 0.6, t = 0.3 gives 1 - 0.1 / 0.4 = 0.75.
            return a.alpha + (b.alpha - a.alpha) * (t - a.time) / (b.time - a.time);
        }
        return _alphas[_alphaCount - 1].alpha;
    }

    public Color EvaluateColor(float t)
    {
        if (_colorCount == 0) return Color.white;
        if (t <= _colors[0].time) return _colors[0].color;
        for (int i = 1; i < _colorCount; i++)
        {
            if (t > _colors[i].time) continue;
            var a = _colors[i - 1]; var b = _colors[i];
            return Color.Lerp(a.color, b.color, (t - a.time) / (b.time - a.time));
        }
        return _colors[_colorCount - 1].color;
    }
}
