using Pathline.Characters;
using Pathline.Level;

namespace Pathline.Tutorial;

/// <summary>The pointer of the road levels: a floating, spinning arrow over the home of the character that has
/// just appeared, tinted in that character's line colour. Hidden when the world is built; from the first
/// character on it stays up for the level, moved and recoloured for each new one.</summary>
public class PointerTutorial : Behaviour
{
    /// <summary>Period of the float-and-spin, in seconds of game time; must be positive.</summary>
    public float floatDuration;
    public GameStat? gameStat;
    /// <summary>The visual child that floats and spins.</summary>
    public Transform? objectTransform;
    /// <summary>The arrow's own material: recolouring it tints everything drawn with it, so nothing else uses it.</summary>
    public Material? arrowMat;
    public bool isCircleColored;
    /// <summary>The circle under the pointer, tinted through its material when <see cref="isCircleColored"/> is set.</summary>
    public Renderer? circleSprite;
    /// <summary>The pointer stays where the level author put it.</summary>
    public bool fixPlace;

    public virtual void Activation(Vector3 point, Color color)
    {
        gameObject.SetActive(true);
        if (!fixPlace) transform.position = point;
        if (arrowMat is not null) arrowMat.color = color;
        if (isCircleColored && circleSprite?.sharedMaterial is { } circle) circle.color = color;
    }

    public virtual void Deactivation() => gameObject.SetActive(false);

    protected override void Update() => Float();

    /// <summary>The same float and spin as the waiting boxes and keys.</summary>
    public void Float() => IdleFloat.Apply(objectTransform, gameStat, floatDuration);
}
