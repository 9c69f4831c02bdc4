using Pathline.FX.Feedback;
using Pathline.Level;

namespace Pathline.Characters;

/// <summary>One box of a box level: floats at its spawn marker, follows a character's carry marker once
/// picked, goes home when its carrier dies, and rests at a delivery slot once delivered.</summary>
public sealed class BoxPack : Behaviour
{
    public const string BoxTag = "box";
    public const string ShowClip = "BoxPack_show";

    public GameStat? gameStat;
    public BoxManager? boxManager;
    private bool isPicked;
    /// <summary>Final: a delivered box is never picked again.</summary>
    public bool isDelivered;
    public float floatDuration = 2f;
    public Transform? boxTransform;
    public GameObject? effectObject;
    public Vector3 startPos;
    public Animation? anim;
    public Transform? pickPos;
    [NonSerialized] private readonly DropBounce drop = new();

    public PickupState State => isDelivered ? PickupState.delivered : isPicked ? PickupState.carried : PickupState.waiting;

    // After every Update, so a carried box sits on the marker where the character has just walked to.
    protected override void LateUpdate() => Float();

    public void Create(BoxManager boxManager, Vector3 startPos)
    {
        this.boxManager = boxManager;
        transform.position = startPos;
        this.startPos = startPos;
    }

    public void Float()
    {
        if (isDelivered) return;
        if (isPicked) IdleFloat.Follow(transform, pickPos);
        else IdleFloat.Apply(boxTransform, gameStat, floatDuration);
        if (!isPicked) drop.Lift(boxTransform);
    }

    public void Pick(Transform pickPos)
    {
        isPicked = true;
        this.pickPos = pickPos;
        transform.position = pickPos.position;
        anim?.Play(ShowClip);
        drop.Stop();
        IdleFloat.Reset(boxTransform);
        effectObject?.SetActive(false);
    }

    /// <summary>Back to the spawn marker, waiting for the next character; it falls there from the height it
    /// was carried at.</summary>
    public void Drop()
    {
        isPicked = false;
        drop.Start(transform.position.Y - startPos.Y);
        transform.position = startPos;
        anim?.Play(ShowClip);
        effectObject?.SetActive(true);
    }

    /// <summary>Rests the box on the first free delivery slot (slot 0 once all are taken) and counts a mission.</summary>
    public void Deliver()
    {
        isDelivered = true;
        DeliveryPointClass? slot = boxManager?.TakeDeliveryPoint();
        if (slot?.point is not null) transform.position = slot.point.position;
        anim?.Play(ShowClip);
        boxManager?.BoxDelivered(transform.position);
    }
}
