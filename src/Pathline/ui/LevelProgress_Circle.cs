namespace Pathline.UI;

/// <summary>A radial fill with the current and the next level number. One widget lives across scene loads;
/// later copies remove themselves. The fill eases toward its target by a tenth of the gap per frame.</summary>
public sealed class LevelProgress_Circle : Behaviour
{
    private static readonly ContextStatic<LevelProgress_Circle?> current = new();

    /// <summary>The one live widget.</summary>
    public static LevelProgress_Circle? instance
    {
        get => current.Value;
        private set => current.Value = value;
    }

    public bool isTestNum;
    public int testLevel;
    public Image? fillImage;
    public Text? num1_text;
    public Text? num2_text;
    private float perc_virtual;

    protected override void Awake() => MakeSingleton();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void MakeSingleton()
    {
        if (IsGone(instance)) instance = this;
        else if (instance != this) Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
    }

    public void RefreshAll(int levelNum)
    {
        int n = isTestNum ? testLevel : levelNum;
        if (num1_text is not null) num1_text.text = LevelText.Of(n);
        if (num2_text is not null) num2_text.text = LevelText.Of(n + 1);
        if (fillImage is not null) fillImage.fillAmount = 0f;
        perc_virtual = 0f;
    }

    /// <summary>The colour is accepted for callers that pass one; the fill keeps its authored colour.</summary>
    public void RefreshAll(int levelNum, Color fillColor) => RefreshAll(levelNum);

    public void Fill_Change(float perc) => perc_virtual = perc;

    protected override void Update()
    {
        if (fillImage is null) return;
        fillImage.fillAmount += (perc_virtual - fillImage.fillAmount) * 0.1f;
    }
}
