namespace Pathline.Platform.Core;

/// <summary>An object that exists once per run and is shared by every scene and every copy of a template
/// (catalogue, event channels, resources, sound events, materials, clips, sprites).</summary>
public abstract class Asset
{
    public string name = "";
    public override string ToString() => name;
}
