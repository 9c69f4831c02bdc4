namespace Pathline.Characters;

/// <summary>The key of a safe level: floats at its marker, follows a carry marker once picked, falls to the
/// ground when its carrier dies, and vanishes into the safe until the next placement.</summary>
public sealed class SafeKey : Pickup
{
    public const string KeyTag = "SafeKey";

    public SafeManager? safeManager;
    public Transform? keyTransform;

    protected override Transform? Visual => keyTransform;

    protected override void Update() => Float();

    /// <summary>Available again, waiting where it has just been placed.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        isPicked = false;
        isDelivered = false;
        anim?.Play(ShowClip);
        effectObject?.SetActive(true);
    }

    /// <summary>Onto the ground straight below where it was carried, for the next character to pick.</summary>
    public override void Drop()
    {
        Vector3 from = pickPos is null ? transform.position : pickPos.position;
        Land(new Vector3(from.X, 0f, from.Z), from.Y);
    }

    public override void Deliver()
    {
        isDelivered = true;
        gameObject.SetActive(false);
    }
}
