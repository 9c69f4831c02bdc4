using Pathline.Level;

namespace Pathline.UI;

/// <summary>One level on the levels screen: its number, its kind's icon and name, and the stars of its best result, or a
/// lock while the level lies past the player's place. The player's place has a tile of its own colour.</summary>
public sealed class LevelTile : Behaviour
{
    public Text? numberText;
    public Image? kindIcon;
    public Text? kindLabel;
    public Image? background;
    public StarRow? starRow;
    public GameObject? lockIcon;
    public Color open = Color.white;
    public Color closed = Color.white;
    public Color place = Color.white;
    [NonSerialized] public LevelsEntry entry;

    public Button? Button => GetComponent<Button>();

    public void Show(LevelsEntry shown, Sprite? kind, string kindKey, bool isPlace)
    {
        entry = shown;
        if (numberText is not null) numberText.text = LevelText.Of(shown.number);
        if (kindIcon is not null) kindIcon.sprite = kind;
        kindLabel?.Say(kindKey);
        if (background is not null) background.color = shown.locked ? closed : isPlace ? place : open;
        starRow?.gameObject.SetActive(!shown.locked);
        starRow?.Show(shown.stars);
        lockIcon?.SetActive(shown.locked);
    }
}
