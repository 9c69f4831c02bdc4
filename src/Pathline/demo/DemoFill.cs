namespace Pathline.Demo;

/// <summary>Runs a filled image round from empty to full, over and over.</summary>
public sealed class DemoFill : Behaviour
{
    public float period = 3f;

    protected override void Update()
    {
        if (gameObject.GetComponent<Image>() is { } image) image.fillAmount = Time.time % period / period;
    }
}
