namespace Pathline.Content.Models;

/// <summary>One look of the toy figure: what it wears on its head (parts of the living model, in the material
/// slots of <see cref="CharacterModel"/>), where the colour symbol sits on top of it, how high the highest point
/// is (carry markers and the waiting marker stack above it), its shop price and its shop picture.</summary>
public sealed record SkinLook(string Name, int Price, MeshPart[] Hat, float SymbolY, float Top, VectorPicture Picture)
{
    /// <summary>Parts that take the place of the round head and its eyes; none keeps them.</summary>
    public MeshPart[]? Head { get; init; }

    /// <summary>A white top shows the symbol in ink, so it stays readable.</summary>
    public bool DarkSymbol { get; init; }
    /// <summary>The symbol sits on the character's own colour (a bare head, a helmet in the colour), so it takes
    /// the ink that stands out on that colour.</summary>
    public bool SymbolOnColour { get; init; }
}
