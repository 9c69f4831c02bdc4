namespace Pathline.Platform.Collision;

/// <summary>A set of physics layers as bits (layer n is bit n).</summary>
public readonly record struct LayerMask(int value)
{
    public static readonly LayerMask Everything = new(~0);
    public bool Contains(int layer) => (value & (1 << layer)) != 0;
    public static LayerMask Of(params int[] layers)
    {
        int v = 0;
        foreach (var l in layers) v |= 1 << l;
        return new LayerMask(v);
    }
    public static implicit operator int(LayerMask m) => m.value;
}
