namespace Pathline.Bench;

/// <summary>A part of a template that points at other parts of it and at shared things outside it.</summary>
public sealed class Linked : Behaviour
{
    public Transform? sibling;
    public Linked? root;
    public List<Transform> markers = new();
    public Material? material;
    public float speed = 1f;
}
