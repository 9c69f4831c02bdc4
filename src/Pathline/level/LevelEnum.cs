namespace Pathline.Level;

/// <summary>The kind of a level.</summary>
public enum LevelEnum { roadPass = 0, boxPass = 1, safeOpen = 2, piggyBank = 3, pickCoin = 4 }
