namespace Pathline.Tutorial;

/// <summary>The pointer hint that marks where the new character must go in road levels.</summary>
public class PointerTutorial : Behaviour
{
    public Vector3 LastPoint { get; private set; }
    public Color LastColor { get; private set; }

    public virtual void Activation(Vector3 point, Color color)
    {
        LastPoint = point;
        LastColor = color;
        gameObject.SetActive(true);
        transform.position = point;
    }

    public virtual void Deactivation() => gameObject.SetActive(false);
}
