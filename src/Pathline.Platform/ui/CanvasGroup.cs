namespace Pathline.Platform.UI;

/// <summary>Fades and gates input for everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
