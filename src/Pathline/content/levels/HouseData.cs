using Pathline.Characters;

namespace Pathline.Content.Levels;

/// <summary>A house of one colour at a ground point; <see cref="facesUp"/> puts its door toward +z.</summary>
public sealed record HouseData(ColorEnum color, Vector2 at, bool facesUp = true);
