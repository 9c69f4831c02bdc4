namespace Pathline.Content.Kit;

/// <summary>The symbol that goes with each colour.</summary>
public enum SymbolShape { Circle, Triangle, Square, Diamond, Star }
