using Pathline.FX.Feedback;
using Pathline.Level;

namespace Pathline.Characters;

/// <summary>The key of a safe level: floats at its marker, follows a carry marker once picked, falls to the
/// ground when its carrier dies, and vanishes into the safe until the next placement.</summary>
public sealed class SafeKey : Behaviour
{
    public const string KeyTag = "SafeKey";

    public GameStat? gameStat;
    public SafeManager? safeManager;
    private bool isPicked;
    /// <summary>Used on the safe in the current placement; cleared by <see cref="Show"/>.</summary>
    public bool isDelivered;
    public float floatDuration = 2f;
    public Transform? keyTransform;
    public GameObject? effectObject;
    public Animation? anim;
    public Transform? pickPos;
    [NonSerialized] private readonly DropBounce drop = new();

    public PickupState State => isDelivered ? PickupState.delivered : isPicked ? PickupState.carried : PickupState.waiting;

    protected override void Update() => Float();

    public void Float()
    {
        if (isDelivered) return;
        if (isPicked) IdleFloat.Follow(transform, pickPos);
        else IdleFloat.Apply(keyTransform, gameStat, floatDuration);
        if (!isPicked) drop.Lift(keyTransform);
    }

    /// <summary>Available again, waiting where it has just been placed.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        isPicked = false;
        isDelivered = false;
        anim?.Play(BoxPack.ShowClip);
        effectObject?.SetActive(true);
    }

    public void Pick(Transform pickPos)
    {
        isPicked = true;
        this.pickPos = pickPos;
        transform.position = pickPos.position;
        anim?.Play(BoxPack.ShowClip);
        drop.Stop();
        IdleFloat.Reset(keyTransform);
        effectObject?.SetActive(false);
    }

    /// <summary>Onto the ground straight below where it was carried, for the next character to pick.</summary>
    public void Drop()
    {
        isPicked = false;
        Vector3 from = pickPos is null ? transform.position : pickPos.position;
        drop.Start(from.Y);
        transform.position = new Vector3(from.X, 0f, from.Z);
        anim?.Play(BoxPack.ShowClip);
        effectObject?.SetActive(true);
    }

    public void Deliver()
    {
        isDelivered = true;
        gameObject.SetActive(false);
    }
}
