namespace Pathline.Characters;

/// <summary>What a character achieved.</summary>
public enum CharacterActionEnum { sideColor = 0 }
