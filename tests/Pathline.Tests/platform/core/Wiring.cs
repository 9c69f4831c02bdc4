namespace Pathline.Tests.Platform.Core;

/// <summary>Authored settings nested in a component, copied with it.</summary>
[Serializable]
public sealed class Settings
{
    public float speed;
    public Transform? marker;
    public List<float> steps = new();
}

/// <summary>A component whose fields point inside and outside its template, for clone tests.</summary>
public sealed class Wiring : Behaviour
{
    public Transform? child;
    public Wiring? childWiring;
    public GameObject? childObject;
    public GameObject? outside;
    public Material? material;
    public List<Transform> markers = new();
    public Transform[] markerArray = [];
    public Settings settings = new();
    public Dictionary<string, Transform> byName = new();
    public Queue<int> queue = new();
    public Action? onDone = () => { };
    [NonSerialized] public int runtimeCounter = -1;
    public int awakes;
    public int taps;

    public void Tap() => taps++;

    protected override void Awake() => awakes++;
}
