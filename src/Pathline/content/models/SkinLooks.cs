using static Pathline.Content.Kit.ObjectBuilder;

namespace Pathline.Content.Models;

/// <summary>The looks of the shop, in shop order with rising prices. The first is worn and owned from the
/// start. Every hat keeps the two colour slots in sight (body and the lower head) and carries the colour
/// symbol on top, so colour and symbol still say who goes where.</summary>
public static class SkinLooks
{
    /// <summary>The cash of a fresh start: enough for the cheapest skin on sale.</summary>
    public const int StartingCash = 100;

    // Material slots of the living model (see CharacterModel): 0 and 1 the character's colour.
    private const int Colour = 1, White = 2, Ink = 3, Gold = 4, Steel = 5, Blush = 6;

    public static readonly SkinLook Classic = new("Classic", 0, [], 1.1f, 1.1f, SkinPictures.Classic) { SymbolOnColour = true };

    public static readonly SkinLook Cap = new("Cap", 100,
    [
        Part(MeshKind.Sphere, -0.01f, 1.0f, 0, 0.56f, 0.34f, 0.56f, slot: Ink),
        Part(MeshKind.Cylinder, 0.2f, 0.97f, 0, 0.44f, 0.035f, 0.4f, slot: Ink),
    ], 1.18f, 1.18f, SkinPictures.Cap);

    public static readonly SkinLook Bunny = new("Bunny", 150,
    [
        Part(MeshKind.Sphere, -0.04f, 1.26f, 0.17f, 0.11f, 0.44f, 0.16f, slot: White, ex: 14),
        Part(MeshKind.Sphere, -0.04f, 1.26f, -0.17f, 0.11f, 0.44f, 0.16f, slot: White, ex: -14),
        Part(MeshKind.Sphere, 0.0f, 1.26f, 0.17f, 0.05f, 0.32f, 0.09f, slot: Blush, ex: 14),
        Part(MeshKind.Sphere, 0.0f, 1.26f, -0.17f, 0.05f, 0.32f, 0.09f, slot: Blush, ex: -14),
    ], 1.11f, 1.48f, SkinPictures.Bunny);

    public static readonly SkinLook Chef = new("Chef", 200,
    [
        Part(MeshKind.Cylinder, 0, 0.98f, 0, 0.47f, 0.16f, 0.47f, slot: White),
        Part(MeshKind.Sphere, 0, 1.24f, 0, 0.6f, 0.34f, 0.6f, slot: White),
    ], 1.41f, 1.41f, SkinPictures.Chef)
    { DarkSymbol = true };

    public static readonly SkinLook DJ = new("DJ", 250,
    [
        Part(MeshKind.Cube, -0.06f, 1.12f, 0, 0.08f, 0.05f, 0.3f, slot: Ink),
        Part(MeshKind.Cube, -0.06f, 1.03f, 0.2f, 0.08f, 0.2f, 0.05f, slot: Ink, ex: -40),
        Part(MeshKind.Cube, -0.06f, 1.03f, -0.2f, 0.08f, 0.2f, 0.05f, slot: Ink, ex: 40),
        Part(MeshKind.Sphere, -0.04f, 0.88f, 0.26f, 0.22f, 0.24f, 0.1f, slot: Ink),
        Part(MeshKind.Sphere, -0.04f, 0.88f, -0.26f, 0.22f, 0.24f, 0.1f, slot: Ink),
        Part(MeshKind.Sphere, -0.04f, 0.88f, 0.3f, 0.12f, 0.14f, 0.04f, slot: Gold),
        Part(MeshKind.Sphere, -0.04f, 0.88f, -0.3f, 0.12f, 0.14f, 0.04f, slot: Gold),
    ], 1.16f, 1.16f, SkinPictures.DJ);

    public static readonly SkinLook Racer = new("Racer", 300,
    [
        Part(MeshKind.Sphere, -0.02f, 0.9f, 0, 0.6f, 0.54f, 0.6f, slot: Colour),
        Part(MeshKind.Cube, -0.02f, 1.0f, 0, 0.62f, 0.04f, 0.08f, slot: White, ez: -20),
        Part(MeshKind.Sphere, 0.17f, 0.88f, 0, 0.3f, 0.24f, 0.46f, slot: Ink),
    ], 1.18f, 1.18f, SkinPictures.Racer)
    { SymbolOnColour = true };

    public static readonly SkinLook Dapper = new("Dapper", 400,
    [
        Part(MeshKind.Cylinder, 0, 1.02f, 0, 0.64f, 0.03f, 0.64f, slot: Ink),
        Part(MeshKind.Cylinder, 0, 1.02f, 0, 0.4f, 0.42f, 0.4f, slot: Ink),
        Part(MeshKind.Cylinder, 0, 1.05f, 0, 0.41f, 0.08f, 0.41f, slot: Gold),
    ], 1.45f, 1.45f, SkinPictures.Dapper);

    public static readonly SkinLook King = new("King", 500, CrownParts(), 1.17f, 1.32f, SkinPictures.King);

    public static readonly SkinLook Robot = new("Robot", 600,
    [
        Part(MeshKind.Cylinder, -0.16f, 1.08f, 0, 0.035f, 0.2f, 0.035f, slot: Steel),
        Part(MeshKind.Sphere, -0.16f, 1.3f, 0, 0.1f, 0.1f, 0.1f, slot: Gold),
        Part(MeshKind.Cylinder, 0, 0.88f, 0.25f, 0.12f, 0.05f, 0.12f, slot: Steel, ex: 90),
        Part(MeshKind.Cylinder, 0, 0.88f, -0.25f, 0.12f, 0.05f, 0.12f, slot: Steel, ex: -90),
    ], 1.11f, 1.36f, SkinPictures.Robot)
    {
        Head =
        [
            Part(MeshKind.Cube, 0, 0.88f, 0, 0.48f, 0.44f, 0.48f, slot: Colour),
            Part(MeshKind.Cube, 0.24f, 0.9f, 0, 0.02f, 0.16f, 0.38f, slot: Ink),
            Part(MeshKind.Sphere, 0.25f, 0.9f, 0.09f, 0.05f, 0.08f, 0.08f, slot: White),
            Part(MeshKind.Sphere, 0.25f, 0.9f, -0.09f, 0.05f, 0.08f, 0.08f, slot: White),
        ],
    };

    /// <summary>Every look in shop order.</summary>
    public static IReadOnlyList<SkinLook> All { get; } = [Classic, Cap, Bunny, Chef, DJ, Racer, Dapper, King, Robot];

    /// <summary>A gold band with five points round it and a red stone in front.</summary>
    private static MeshPart[] CrownParts()
    {
        var parts = new List<MeshPart> { Part(MeshKind.Cylinder, 0, 1.0f, 0, 0.46f, 0.16f, 0.46f, slot: Gold) };
        for (int k = 0; k < 5; k++)
        {
            float a = k * 72f * MathF.PI / 180f;
            parts.Add(Part(MeshKind.Cone, 0.19f * MathF.Cos(a), 1.15f, 0.19f * MathF.Sin(a), 0.11f, 0.17f, 0.11f, slot: Gold));
        }
        parts.Add(Part(MeshKind.Sphere, 0.23f, 1.08f, 0, 0.04f, 0.07f, 0.07f, slot: Blush));
        return [.. parts];
    }
}
