namespace Pathline.UI;

/// <summary>Base of the game's panels and the HUD. Visibility is the state of <see cref="content"/>; the panel
/// component itself stays active, so its start step and listeners run while the content is hidden.</summary>
public abstract class GameUIPanel : Behaviour
{
    public GameObject? content;

    public virtual void Show() => content?.SetActive(true);

    public virtual void Hide() => content?.SetActive(false);
}
