using Pathline.FX.Pooling;

namespace Pathline.Tests.Shared;

/// <summary>A plain poolable component that counts how often it was set up.</summary>
public sealed class Chip : PooledComponent
{
    public int initiated;

    public override void ObjectInitiated() => initiated++;
}
