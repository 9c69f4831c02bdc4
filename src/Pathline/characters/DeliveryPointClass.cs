namespace Pathline.Characters;

/// <summary>One slot of a delivery zone, where a delivered box comes to rest. Taken slots are not freed.</summary>
[Serializable]
public sealed class DeliveryPointClass
{
    public Transform? point;
    public bool isDone;
}
