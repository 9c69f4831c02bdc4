namespace Pathline.Files;

/// <summary>Where the level file card stands: closed, checking a file, offering its level, or refusing it.</summary>
public enum FileCardStage
{
    none,
    checking,
    offered,
    refused,
}
