using System.Collections;

namespace Pathline.UI;

/// <summary>A button group that grows from its collapsed size to the size of its first child, and back.
/// A tap mid-way reverses from where it is; disabling snaps it shut. It runs on real time, so a slowed game
/// never slows the menu.</summary>
public sealed class ExpandController : Behaviour
{
    private Button? mainBtn;
    private bool isExpanded;
    private RectTransform? viewRect;
    private RectTransform? contentRect;
    private Vector2 defaultSizeDelta;
    private float dt;
    private float speed = 1f;
    private Coroutine? routine;

    /// <summary>Which way the last tap asked it to go.</summary>
    public bool IsExpanded => isExpanded;

    /// <summary>0 collapsed, 1 expanded.</summary>
    public float Progress => dt;

    protected override void Awake()
    {
        if (GetComponent<AspectRatioFitter>() is { } fitter) fitter.enabled = false;
        viewRect = transform as RectTransform;
        contentRect = transform.childCount > 0 ? transform.GetChild(0) as RectTransform : null;
        defaultSizeDelta = viewRect?.sizeDelta ?? Vector2.Zero;
        mainBtn = gameObject.GetComponentInChildren<Button>(includeInactive: true);
        mainBtn?.onClick.AddListener(OnMainBtn);
    }

    protected override void OnDestroy() => mainBtn?.onClick.RemoveListener(OnMainBtn);

    public void OnMainBtn()
    {
        StopCoroutine(routine);
        routine = StartCoroutine(Expand());
    }

    private IEnumerator Expand()
    {
        isExpanded = !isExpanded;
        // With reduced motion the group opens and shuts at once instead of growing.
        if (FX.ReduceMotion.isOn)
        {
            dt = isExpanded ? 1f : 0f;
            SetSize();
            yield break;
        }
        while (dt >= 0f && dt <= 1f)
        {
            SetSize();
            dt += speed * Time.unscaledDeltaTime * (isExpanded ? 1f : -1f);
            yield return new WaitForEndOfFrame();
        }
        dt = Mathf.Clamp01(dt);
        SetSize();
    }

    private void SetSize()
    {
        if (viewRect is null || contentRect is null) return;
        viewRect.sizeDelta = defaultSizeDelta + (contentRect.RectSize - defaultSizeDelta) * Mathf.Clamp01(dt);
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        routine = null;
        dt = 0f;
        isExpanded = false;
        if (viewRect is not null) viewRect.sizeDelta = defaultSizeDelta;
    }
}
