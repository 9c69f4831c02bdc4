using Pathline.Path;

namespace Pathline.Tutorial;

/// <summary>The numbered labels of a box lesson: when the demonstration comes near one of the marked spots, its
/// label pops up on the screen where the hand is, once per pass.</summary>
public class TutorialHelper_HandPoint : GeometricFormula
{
    /// <summary>A spot shows when a demonstration waypoint comes nearer than this, in world units.</summary>
    public const float FindDistance = 2f;

    public List<HandPointHelperClass> handPointHelpers = new();
    /// <summary>The label copied for each spot a level world marks; a text child carries the number.</summary>
    public RectTransform? labelTemplate;

    protected override void Start()
    {
        foreach (var h in handPointHelpers) h.anim?.Play(HandPointHelperClass.ClipIdle);
    }

    /// <summary>Makes one label per spot, in order, replacing the labels of an earlier world.</summary>
    public void SetPoints(IReadOnlyList<HandPointSpot> spots)
    {
        foreach (var h in handPointHelpers)
            if (h.rect is not null) Destroy(h.rect.gameObject);
        handPointHelpers.Clear();
        if (labelTemplate is null) return;
        foreach (var spot in spots)
        {
            var rect = Instantiate(labelTemplate, transform);
            rect.gameObject.name = "Label " + spot.text;
            if (rect.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = spot.text;
            rect.gameObject.SetActive(true);
            handPointHelpers.Add(new HandPointHelperClass { point = spot.point, rect = rect, anim = rect.GetComponent<Animation>() });
        }
    }

    /// <summary>Shows the first label not yet shown in this pass whose spot lies within <see cref="FindDistance"/>
    /// of <paramref name="position"/>, at the screen place of that position.</summary>
    public void FindPoint(Vector3 position, RectTransform canvasRect)
    {
        foreach (var h in handPointHelpers)
        {
            if (h.isDone || h.point is null || Vector3.Distance(h.point.position, position) >= FindDistance) continue;
            h.isDone = true;
            h.anim?.Play(HandPointHelperClass.ClipShow);
            if (h.rect is not null)
            {
                var p = WorldToScreen(position, canvasRect);
                h.rect.anchoredPosition = new Vector2(p.X, p.Y);
            }
            return;
        }
    }

    /// <summary>Lets every label show again in the next pass; labels already up stay up.</summary>
    public void ResetPoints()
    {
        foreach (var h in handPointHelpers) h.isDone = false;
    }
}
