namespace Pathline.Platform.Rendering;

/// <summary>A rectangle of the screen in fractions of its size, from the bottom-left.</summary>
public readonly record struct ViewRect(float x, float y, float width, float height)
{
    public static readonly ViewRect Full = new(0f, 0f, 1f, 1f);

    public bool IsFull => this == Full;

    /// <summary>Centred on the screen, <paramref name="width"/> and <paramref name="height"/> of it.</summary>
    public static ViewRect Centred(float width, float height) => new((1f - width) / 2f, (1f - height) / 2f, width, height);
}
