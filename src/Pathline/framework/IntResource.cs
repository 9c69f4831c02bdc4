namespace Pathline.Framework;

/// <summary>An integer resource stored as-is under its key, falling back to its default when nothing is stored.</summary>
public abstract class IntResource : GameResource<int>
{
    protected override int LoadValue() => PlayerPrefs.GetInt(PrefsKey, defaultValue);

    protected override void SaveValue() => PlayerPrefs.SetInt(PrefsKey, value);

    /// <summary>Adds to the value, saturating at the ends of the integers rather than wrapping round.</summary>
    public void Add(int amount) => value = Mathf.AddSaturating(value, amount);
}
