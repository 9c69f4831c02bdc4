namespace Pathline.Hint;

/// <summary>Where a hint stands: none asked, the bot thinking, its plan shown, or no win found.</summary>
public enum HintStage
{
    none,
    thinking,
    shown,
    nowin,
}
