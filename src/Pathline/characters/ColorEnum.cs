namespace Pathline.Characters;

/// <summary>Colour of characters, targets and tutorial roads; <see cref="all"/> marks a target that accepts every colour.</summary>
public enum ColorEnum { blue = 0, green = 1, red = 2, yellow = 3, all = 4 }
