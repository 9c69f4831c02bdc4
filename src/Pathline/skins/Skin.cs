namespace Pathline.Skins;

/// <summary>A look the player can own and wear. Its ownership and selection live in the preferences store under
/// keys made of the skin family and the name, so two skins of one family with the same name share them.</summary>
public abstract class Skin : Behaviour
{
    public string skinName = "";
    public bool defaultUnlocked;
    public bool defaultSelected;
    /// <summary>The skin's shop picture.</summary>
    public Sprite? sprite;

    public string SkinName => skinName;

    /// <summary>Shows a look's name in the player's language; a look the tables do not name shows its own name.</summary>
    public static void ShowName(Text label, string skinName)
    {
        string key = "skin." + skinName;
        if (Strings.Knows(key)) label.Say(key);
        else label.Show(skinName);
    }

    public Sprite? SkinSprite => sprite;

    /// <summary>The skin family's word, the first part of the keys.</summary>
    public abstract string skinType { get; }

    public string UnlockPrefsKey => skinType + "_" + skinName + "_Unlock";

    public string SelectedPrefsKey => skinType + "_" + skinName + "_Selected";

    public bool IsUnlocked
    {
        get => PrefsFlag.Get(UnlockPrefsKey, defaultUnlocked);
        set => PrefsFlag.Set(UnlockPrefsKey, value);
    }

    public bool IsLocked => !IsUnlocked;

    /// <summary>Worn: only a skin the player owns can be, whatever the selected flag says (a save edited by hand
    /// must not dress anyone in a look for free).</summary>
    public bool IsSelected
    {
        get => IsUnlocked && PrefsFlag.Get(SelectedPrefsKey, defaultSelected);
        set => PrefsFlag.Set(SelectedPrefsKey, value);
    }

    /// <summary>Owns the skin and puts it on.</summary>
    public void Unlock()
    {
        IsUnlocked = true;
        Select();
    }

    /// <summary>Marks this skin selected; the skin selected before is unmarked by whoever shows the choice.</summary>
    public virtual void Select() => IsSelected = true;

    public virtual void UpdateImage(Image image) => image.sprite = sprite;
}
