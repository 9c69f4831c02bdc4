using Pathline.FX.Feedback;
using Pathline.Level;

namespace Pathline.Characters;

/// <summary>What a box and a key have in common: they bob at their marker while they wait, ride a character's
/// carry marker once picked, fall and bounce where they are dropped, and are handed over in the end. How they
/// are dropped and handed over is each one's own.</summary>
public abstract class Pickup : Behaviour
{
    /// <summary>The clip every pickup (and the safe) plays when it appears, is picked, dropped or delivered.</summary>
    public const string ShowClip = "BoxPack_show";

    public GameStat? gameStat;
    protected bool isPicked;
    /// <summary>Handed over: a delivered box for good, a key until the safe's next placement.</summary>
    public bool isDelivered;
    public float floatDuration = 2f;
    public GameObject? effectObject;
    public Animation? anim;
    public Transform? pickPos;
    [NonSerialized] private readonly DropBounce drop = new();

    /// <summary>The model child that bobs and spins while the item waits.</summary>
    protected abstract Transform? Visual { get; }

    public PickupState State => isDelivered ? PickupState.delivered : isPicked ? PickupState.carried : PickupState.waiting;

    public void Float()
    {
        if (isDelivered) return;
        if (isPicked) IdleFloat.Follow(transform, pickPos);
        else IdleFloat.Apply(Visual, gameStat, floatDuration);
        if (!isPicked) drop.Lift(Visual);
    }

    public void Pick(Transform pickPos)
    {
        isPicked = true;
        this.pickPos = pickPos;
        transform.position = pickPos.position;
        anim?.Play(ShowClip);
        drop.Stop();
        IdleFloat.Reset(Visual);
        effectObject?.SetActive(false);
    }

    /// <summary>Lets go of the item: where it waits for the next character depends on the kind.</summary>
    public abstract void Drop();

    public abstract void Deliver();

    /// <summary>Waits at <paramref name="at"/> again, falling there from <paramref name="height"/> above it.</summary>
    protected void Land(Vector3 at, float height)
    {
        isPicked = false;
        drop.Start(height);
        transform.position = at;
        anim?.Play(ShowClip);
        effectObject?.SetActive(true);
    }
}
