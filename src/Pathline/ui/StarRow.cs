namespace Pathline.UI;

/// <summary>A row of stars, as many lit as a result earned and the rest pale: on a level's tile in the levels
/// screen and on the victory card.</summary>
public sealed class StarRow : Behaviour
{
    public List<Image> stars = new();
    public Color lit = Color.white;
    public Color unlit = new(0.5f, 0.5f, 0.5f, 0.3f);
    /// <summary>How many are lit now.</summary>
    [NonSerialized] public int shown;

    public void Show(int count)
    {
        shown = Math.Clamp(count, 0, stars.Count);
        for (int i = 0; i < stars.Count; i++) stars[i].color = i < shown ? lit : unlit;
    }
}
