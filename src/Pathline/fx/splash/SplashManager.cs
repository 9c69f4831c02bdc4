namespace Pathline.FX.Splash;

/// <summary>Sends splashes flying between two marker objects and keeps the finished ones on a stack for reuse,
/// so the stack grows only to the most splashes in flight at once.</summary>
public sealed class SplashManager : Behaviour
{
    public const string CopyPrefix = "choice_";

    public SplashSolo? splashSolo;
    [NonSerialized] private Stack<SplashSolo> splash_stack = new();
    /// <summary>Authoring aids: they show where splashes go while a scene is laid out, and hide in play.</summary>
    public GameObject? dummyStart;
    public GameObject? dummyEnd;

    /// <summary>Idle splashes waiting for a flight.</summary>
    public int IdleCount => splash_stack.Count;

    protected override void Start()
    {
        dummyStart?.SetActive(false);
        dummyEnd?.SetActive(false);
    }

    public void CreatSplash(Transform point_start, Transform point_end) =>
        Stack_Pop().SetData(this, point_start, point_end);

    public SplashSolo Stack_Pop()
    {
        if (splash_stack.Count == 0)
        {
            var copy = Instantiate(splashSolo!, transform);
            copy.gameObject.name = CopyPrefix + transform.childCount;
            copy.transform.localScale = Vector3.One;
            copy.gameObject.SetActive(false);
            splash_stack.Push(copy);
        }
        return splash_stack.Pop();
    }

    public void Stack_Push(SplashSolo targetObject)
    {
        targetObject.gameObject.SetActive(false);
        splash_stack.Push(targetObject);
    }
}
