using Pathline.FX;

namespace Pathline.Tutorial;

/// <summary>With reduced motion the guiding hand keeps its fades and its path but loses the press and lift of
/// its clips: after the clips have moved it, its scale is set back to plain.</summary>
public sealed class GentleHand : Behaviour
{
    protected override void LateUpdate()
    {
        if (ReduceMotion.isOn) transform.localScale = Vector3.One;
    }
}
