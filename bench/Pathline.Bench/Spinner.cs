namespace Pathline.Bench;

/// <summary>A typical per-frame behaviour: turns its object a little every frame, and on some objects
/// slides it back and forth so that trigger contacts begin and end.</summary>
public sealed class Spinner : Behaviour
{
    public float swing;
    public float phase;
    public int contacts;

    protected override void Update()
    {
        transform.localRotation *= System.Numerics.Quaternion.CreateFromYawPitchRoll(0.01f, 0f, 0f);
        if (swing == 0f) return;
        var p = transform.localPosition;
        p.X = swing * MathF.Sin(Time.time * 3f + phase);
        transform.localPosition = p;
    }

    protected internal override void OnTriggerEnter(Collider other) => contacts++;
}
