namespace Pathline.Demo;

/// <summary>Turns its object slowly about the vertical axis, so the lighting shows on every face.</summary>
public sealed class DemoSpinner : Behaviour
{
    public float degreesPerSecond = 40f;

    protected override void Update() =>
        transform.localRotation = Rotation.Euler(0f, degreesPerSecond * Time.deltaTime, 0f) * transform.localRotation;
}
