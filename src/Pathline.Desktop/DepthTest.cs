namespace Pathline.Desktop;

/// <summary>Switches the depth comparison, which Raylib does not offer: "only behind" draws where something
/// nearer has already been drawn, the way to show what a nearer thing hides. Without the GL call the hidden pass
/// is skipped.</summary>
internal static unsafe class DepthTest
{
    private const uint LessOrEqual = 0x0203, Greater = 0x0204;
    private static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)SystemGl.Find("glDepthFunc");

    public static bool Available => DepthFunc != null;

    public static void OnlyBehind() => DepthFunc(Greater);

    /// <summary>Back to Raylib's own comparison.</summary>
    public static void Normal() => DepthFunc(LessOrEqual);
}
