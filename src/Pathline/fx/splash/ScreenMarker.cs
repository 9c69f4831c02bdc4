namespace Pathline.FX.Splash;

/// <summary>A world marker that keeps under a UI element: it sits on the camera ray through the element's
/// centre, <see cref="distance"/> in front of the camera, so that something flying to it in the world lands
/// on the element on screen.</summary>
public sealed class ScreenMarker : Behaviour
{
    public RectTransform? target;
    public float distance = 6f;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        Camera? cam = Camera.main;
        if (target is null || cam is null || UiLayout.ScreenRect(target) is not { } rect) return;
        Ray ray = cam.ScreenPointToRay(new Vector3(rect.center, 0f));
        transform.position = ray.origin + ray.direction * distance;
    }
}
