namespace Pathline.Characters;

/// <summary>One box of a box level: floats at its spawn marker, follows a character's carry marker once
/// picked, goes home when its carrier dies, and rests at a delivery slot once delivered.</summary>
public sealed class BoxPack : Pickup
{
    public const string BoxTag = "box";

    public BoxManager? boxManager;
    public Transform? boxTransform;
    public Vector3 startPos;

    protected override Transform? Visual => boxTransform;

    // After every Update, so a carried box sits on the marker where the character has just walked to.
    protected override void LateUpdate() => Float();

    public void Create(BoxManager boxManager, Vector3 startPos)
    {
        this.boxManager = boxManager;
        transform.position = startPos;
        this.startPos = startPos;
    }

    /// <summary>Back to the spawn marker, waiting for the next character; it falls there from the height it
    /// was carried at.</summary>
    public override void Drop() => Land(startPos, transform.position.Y - startPos.Y);

    /// <summary>Rests the box on the first free delivery slot (slot 0 once all are taken) and counts a mission.</summary>
    public override void Deliver()
    {
        isDelivered = true;
        DeliveryPointClass? slot = boxManager?.TakeDeliveryPoint();
        if (slot?.point is not null) transform.position = slot.point.position;
        anim?.Play(ShowClip);
        boxManager?.BoxDelivered(transform.position);
    }
}
