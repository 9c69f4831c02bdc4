namespace Pathline.Platform.UI;

/// <summary>Clips everything below it to its own rectangle: what lies outside is neither drawn nor catches
/// the pointer. Nested masks clip to the overlap.</summary>
public sealed class RectMask : Component
{
    public bool enabled = true;
}
