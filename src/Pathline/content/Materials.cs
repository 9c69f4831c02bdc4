/*
 * Builds a fixed set of named scene materials through property initialisers, then fills three
 * lookup tables keyed by colour in the constructor. Callers read the fixed ones as properties and
 * the coloured ones through Alive, Dead and SymbolOn, which only look up and create nothing. Each
 * instance makes its own set, so code that must see the same recolouring has to share one
 * instance.
 */
using Pathline.Characters;
using Pathline.Content.Kit;
using Pathline.Content.Models;

namespace Pathline.Content;

/// <summary>The shared materials of one run. Colour materials come in a living and a dead shade per colour.</summary>
public sealed class Materials
{
    private readonly Dictionary<ColorEnum, Material> _alive = new();
    /// <summary>
    /// Holds no materials of its own: each entry is either Ink or White, so changing one of those
    /// also changes the symbols that use it.
    /// </summary>
    private readonly Dictionary<ColorEnum, Material> _symbol = new();
    private readonly Dictionary<ColorEnum, Material> _dead = new();

    public Material Ground { get; } = new("ground", Palette.Ground);
    public Material Pavement { get; } = new("pavement", Palette.Pavement);
    public Material Grass { get; } = new("grass", Palette.Grass);
    public Material Asphalt { get; } = new("asphalt", Palette.Asphalt);
    public Material Kerb { get; } = new("kerb", Palette.Kerb);
    public Material Marking { get; } = new("marking", Palette.Marking, unlit: true);
    public Material White { get; } = new("white", Palette.Paper);
    public Material Ink { get; } = new("ink", Palette.Ink);
    public Material Wood { get; } = new("wood", Color.FromHex(0xB07A4F));
    public Material Leaf { get; } = new("leaf", Color.FromHex(0x7CC47F));
    public Material LeafDark { get; } = new("leafDark", Color.FromHex(0x5BA86A));
    public Material Wall { get; } = new("wall", Color.FromHex(0xFFF6E5));
    public Material Gold { get; } = new("gold", Palette.Gold);
    public Material Steel { get; } = new("steel", SkinColours.Steel);
    public Material Blush { get; } = new("blush", SkinColours.Blush);
    public Material Indicator { get; } = new("indicator", Color.FromHex(0xFFFFFF), unlit: true);
    /// <summary>The road levels' pointer arrow alone: it is recoloured for every new character.</summary>
    public Material PointerArrow { get; } = new("pointerArrow", Color.FromHex(0xFFFFFF));
    /// <summary>The circle under the pointer, recoloured with the arrow.</summary>
    public Material PointerCircle { get; } = new("pointerCircle", Color.FromHex(0xFFFFFF), unlit: true);
    public Material Trail { get; } = new("trail", Color.white, unlit: true);
    public Material Confetti { get; } = new("confetti", Color.white, unlit: true);
    public Material DeathPuff { get; } = new("deathPuff", Color.white, unlit: true);
    public Material Splash { get; } = new("splash", Palette.Yellow, unlit: true);

    /// <summary>
    /// Property initialisers run before this body, so Ink and White already exist when the loop
    /// stores them.
    /// </summary>
    public Materials()
    {
        // Walks the whole enum, so a newly added colour gets its entries here, provided Palette
        // can answer for it.
        foreach (ColorEnum c in Enum.GetValues<ColorEnum>())
        {
            _alive[c] = new Material($"{c}", Palette.Of(c));
            _dead[c] = new Material($"{c}Dead", Palette.Dead(c));
            // Only an exact match with Palette.Ink picks Ink; any other symbol colour falls to
            // White, which is drawn in Palette.Paper.
            _symbol[c] = Palette.SymbolInk(c) == Palette.Ink ? Ink : White;
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a value the enum doesn't define, as do the two lookups
    /// below.
    /// </summary>
    public Material Alive(ColorEnum c) => _alive[c];
    public Material Dead(ColorEnum c) => _dead[c];

    /// <summary>For a colour's symbol drawn on that colour.</summary>
    public Material SymbolOn(ColorEnum c) => _symbol[c];
}
