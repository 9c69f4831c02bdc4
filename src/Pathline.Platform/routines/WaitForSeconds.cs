namespace Pathline.Platform.Routines;

/// <summary>Waits the given seconds of game time (stretches while the time scale is below 1).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
