namespace Pathline.Demo;

/// <summary>Fires its particle system's burst now and then, and whenever <see cref="Fire"/> is called.</summary>
public sealed class DemoBurst : Behaviour
{
    public float interval = 2f;
    private float _next;

    protected override void Update()
    {
        if (Time.time < _next) return;
        Fire();
    }

    public void Fire()
    {
        _next = Time.time + interval;
        gameObject.GetComponent<ParticleSystem>()?.Play();
    }
}
